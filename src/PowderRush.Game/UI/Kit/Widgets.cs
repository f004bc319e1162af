using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI.Kit;

/// <summary>
/// Builds the overlay's widgets in one house style: panels with shadows, raised buttons with a lip and
/// gloss, bold labels with a soft shadow, tinted icons.
/// </summary>
public static class Widgets
{
    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform Node(Transform parent, string name)
    {
        var go = new GameObject(name, parent.GameObject.Scene);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f) => Node(parent, name).Stretch(inset);

    /// <summary>Places a widget at an anchor point of its parent (0..1 each way) with a size and offset.</summary>
    public static T At<T>(this T widget, float anchorX, float anchorY, float width, float height, float x = 0f, float y = 0f) where T : Component
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.Anchor(new Vector2(anchorX, anchorY), new Vector2(width, height), new Vector2(x, y));
        return widget;
    }

    public static Image Panel(Transform parent, string name, Color color, float radius = UiTheme.Radius, bool shadow = true)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        if (shadow) image.shadowColor = UiTheme.Shadow;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name).GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = align;
        return label;
    }

    /// <summary>A label on a light panel: dark ink without the drop shadow white text needs.</summary>
    public static Text InkLabel(Transform parent, string name, string text, float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Label(parent, name, text, size, UiTheme.Ink, align);
        label.shadowColor = Color.clear;
        return label;
    }

    public static Image Icon(Transform parent, string name, Texture2D sprite, Color tint)
    {
        var image = Node(parent, name).GameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = tint;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A raised, glossy button with a caption and an optional icon left of it.</summary>
    public static Button RaisedButton(Transform parent, string name, string caption, Color color, Texture2D? icon = null, float textSize = UiTheme.Body)
    {
        var face = Panel(parent, name, color, UiTheme.ButtonRadius);
        face.lip = 12f;
        face.gloss = 0.18f;
        var button = face.GameObject.AddComponent<Button>();
        if (icon != null)
        {
            Icon(face.Transform, "Icon", icon, Color.white).At(0f, 0.5f, textSize * 1.4f, textSize * 1.4f, textSize * 1.2f);
        }
        if (caption.Length > 0)
        {
            var label = Label(face.Transform, "Caption", caption, textSize, Color.white);
            label.rectTransform.Stretch(24f);
            if (icon != null) label.rectTransform.sizeDelta = new Vector2(-textSize * 2.6f, -48f);
            if (icon != null) label.rectTransform.anchoredPosition = new Vector2(textSize * 0.9f, 0f);
        }
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(Transform parent, string name, Texture2D icon, Color color, float size = 150f)
    {
        var face = Panel(parent, name, color, size * 0.5f);
        face.lip = 10f;
        face.gloss = 0.16f;
        face.rectTransform.sizeDelta = new Vector2(size, size);
        Icon(face.Transform, "Icon", icon, Color.white).rectTransform.Stretch(size * 0.22f);
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>A full-screen dimming layer, clear until a view fades it in.</summary>
    public static Image Fade(Transform parent, string name = "Fade")
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.color = UiTheme.Dim with { a = 0f };
        return image;
    }
}
