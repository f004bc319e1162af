/*
 * Builds its option list as scene objects on opening and destroys them on closing, with _list
 * marking the open state. A click toggles between Show and Hide, and each row has a Button that
 * sets value and then hides the list. Rows are made from options at opening, so later edits to
 * options show the next time it opens.
 */
using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>
/// A caption that opens a list of options below it on a click; picking one closes the list and
/// reports the option's index.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int _value;
    GameObject? _list;

    public List<string> options = new();
    public Text? captionText;
    public float itemHeight = 110f;
    public Color listColor = new(1f, 1f, 1f, 0.97f);
    public Color itemTextColor = new(0.15f, 0.2f, 0.3f);
    public event Action<int>? onValueChanged;

    public bool isOpen => _list != null;

    public int value
    {
        get => _value;
        set
        {
            // Out-of-range values are clamped: with three options, 7 becomes 2. Empty options are
            // handled apart because Math.Clamp throws when the maximum is below the minimum.
            int v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            bool changed = v != _value;
            _value = v;
            RefreshShownValue();
            // Raised last, so handlers already see the new value and caption.
            if (changed) onValueChanged?.Invoke(v);
        }
    }

    /// <summary>
    /// Call this after editing options or captionText directly. With options present, _value must
    /// be a valid index into them.
    /// </summary>
    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = options.Count > 0 ? options[_value] : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (isOpen) Hide(); else Show();
    }

    public void Show()
    {
        if (isOpen || options.Count == 0) return;
        _list = new GameObject("Dropdown List", GameObject.Scene);
        _list.Transform.SetParent(Transform, false);
        var rt = _list.AddComponent<RectTransform>();
        // Both anchors lie on the dropdown's bottom edge and the pivot is the list's top, so the
        // list hangs below at the same width.
        rt.anchorMin = new Vector2(0f, 0f);
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, itemHeight * options.Count);
        var back = _list.AddComponent<Image>();
        back.color = listColor;
        back.cornerRadius = 24f;
        back.shadowColor = new Color(0f, 0f, 0f, 0.25f);
        for (int i = 0; i < options.Count; i++) AddItem(i);
    }

    void AddItem(int index)
    {
        var item = new GameObject("Item " + index, GameObject.Scene);
        item.Transform.SetParent(_list!.Transform, false);
        var rt = item.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, itemHeight);
        // Rows stack downwards from the list's top: at height 110, row 2 sits at -220.
        rt.anchoredPosition = new Vector2(0f, -itemHeight * index);
        var hit = item.AddComponent<Image>();
        hit.color = index == _value ? new Color(0.3f, 0.6f, 1f, 0.18f) : Color.clear;
        hit.cornerRadius = 20f;
        var label = new GameObject("Label", GameObject.Scene);
        label.Transform.SetParent(item.Transform, false);
        label.AddComponent<RectTransform>().Stretch(20f);
        var text = label.AddComponent<Text>();
        text.text = options[index];
        text.fontSize = itemHeight * 0.42f;
        text.color = itemTextColor;
        text.shadowColor = Color.clear;
        var button = item.AddComponent<Button>();
        // The index parameter belongs to this one call, so each handler keeps its own row. Picking
        // the current option closes the list without raising onValueChanged.
        button.onClick += () => { value = index; Hide(); };
    }

    public void Hide()
    {
        if (_list == null) return;
        GameObject.Scene.Destroy(_list);
        // Clearing the field makes isOpen false at once and lets Show build a new list.
        _list = null;
    }

    /// <summary>
    /// The list closes with its dropdown, so disabling the dropdown leaves no open state behind.
    /// </summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
