using PowderRush.Engine.Scene;

namespace PowderRush.Game.Content;

/// <summary>Registers every template of the game under its content path.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        TemplateRegistry.Clear();
    }
}
