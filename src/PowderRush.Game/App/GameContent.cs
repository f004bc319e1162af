using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;

namespace PowderRush.Game.App;

/// <summary>Registers every template of the game under its content path.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        TemplateRegistry.Clear();
        CourseTemplates.RegisterAll();
        SceneryTemplates.RegisterAll();
        TrailTemplate.RegisterAll();
        SkierTemplates.RegisterAll();
        SoundTemplates.RegisterAll();
    }
}
