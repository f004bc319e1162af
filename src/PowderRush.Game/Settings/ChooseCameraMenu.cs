using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.Cameras;

namespace PowderRush.Game.Settings;

/// <summary>
/// The drop-down of the camera to start in: it stores the chosen mode for the camera's next start and
/// leaves the live camera alone. Its entries are the modes in their order.
/// </summary>
public sealed class ChooseCameraMenu : Component
{
    public Dropdown? dropdown;

    protected internal override void Start()
    {
        if (dropdown == null) return;
        dropdown.value = PlayerPrefs.GetInt(CameraScript.CameraTypeKey, 0);
        dropdown.onValueChanged += _ => DropDownChanged();
    }

    public void DropDownChanged()
    {
        if (dropdown != null) PlayerPrefs.SetInt(CameraScript.CameraTypeKey, dropdown.value);
    }
}
