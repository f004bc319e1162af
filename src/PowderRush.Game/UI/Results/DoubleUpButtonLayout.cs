/*
 * Builds the offer in two levels: a holder that carries the DiamondVideoButton and, inside it, the
 * raised button with its face. LevelCompleteView shows the offer with the payout after the
 * count-up, and a tap goes to its VideoButtonTapped.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>The double-up offer at the foot of the result card: a video icon, "x2" and the diamonds it pays.</summary>
public static class DoubleUpButtonLayout
{
    public static DiamondVideoButton Build(Transform card, LevelCompleteView view)
    {
        var holder = Widgets.Node(card, "DoubleUp").At(0.5f, 0f, 640f, 150f, 0f, 40f);
        var offer = holder.GameObject.AddComponent<DiamondVideoButton>();
        var button = Widgets.RaisedButton(holder.Transform, "Button", "", UiTheme.Orange);
        button.GetComponent<RectTransform>()!.Stretch();
        button.onClick += view.VideoButtonTapped;
        var face = button.Transform;
        // The face is laid out from the left edge: the video icon ends at 36 + 110 = 146, "x2" at
        // 300, the snowflake at 406 and the amount at 626 of 640.
        Widgets.Icon(face, "Video", UiIcons.Video, Color.white).At(0f, 0.5f, 110f, 110f, 36f, 4f);
        var twice = Widgets.Label(face, "Twice", "x2", UiTheme.Large, Color.white).At(0f, 0.5f, 140f, 110f, 160f, 4f);
        twice.outlineWidth = 3f;
        twice.outlineColor = new Color(0.6f, 0.25f, 0f, 0.7f);
        Widgets.Icon(face, "Snowflake", UiIcons.Snowflake, UiTheme.Ice).At(0f, 0.5f, 86f, 86f, 320f, 4f);
        var amount = Widgets.Label(face, "Diamonds", "0", UiTheme.Large, Color.white, TextAnchor.MiddleLeft).At(0f, 0.5f, 210f, 110f, 416f, 4f);
        amount.outlineWidth = 3f;
        amount.outlineColor = twice.outlineColor;
        offer.button = button;
        offer.diamondLabel = amount;
        // Hides the button alone; the holder with the offer component stays active.
        button.GameObject.SetActive(false);
        return offer;
    }
}
