/*
 * Renders a JSON tree as indented text ending in a newline. Write starts Append at depth 0; Append
 * asks Inline for the node's one-line form and keeps it when it fits, otherwise it opens the
 * object or array and calls itself for each child one level deeper.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PowderRush.StageDrafter;

/// <summary>
/// Writes a stage file the way a person reads it: small objects (a turn point, a gate, an obstacle) on one
/// line each, everything larger opened up over several lines.
/// </summary>
public static class CompactJson
{
    /// <summary>
    /// Covers the node's own text and its indentation; a property name before it and a comma after
    /// it are not counted.
    /// </summary>
    const int LineWidth = 140;
    const string Indent = "  ";

    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        Append(text, node, 0);
        return text.Append('\n').ToString();
    }

    static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        var inline = Inline(node);
        // At depth 2 a node may take 140 - 4 = 136 characters. A null or a plain value has nothing
        // to open, so it stays on one line at any length.
        if (inline.Length <= LineWidth - depth * Indent.Length || node is not (JsonObject or JsonArray))
        {
            text.Append(inline);
            return;
        }
        string inner = string.Concat(Enumerable.Repeat(Indent, depth + 1));
        string outer = string.Concat(Enumerable.Repeat(Indent, depth));
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            int i = 0;
            foreach (var (key, value) in obj)
            {
                text.Append(inner).Append(JsonSerializer.Serialize(key)).Append(": ");
                Append(text, value, depth + 1);
                text.Append(++i < obj.Count ? ",\n" : "\n");
            }
            text.Append(outer).Append('}');
            return;
        }
        // A null node has already returned above with its inline form, so only an array gets here.
        var array = (JsonArray)node!;
        text.Append("[\n");
        for (int i = 0; i < array.Count; i++)
        {
            text.Append(inner);
            Append(text, array[i], depth + 1);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }
        text.Append(outer).Append(']');
    }

    /// <summary>The node on one line, with a space after each colon and comma.</summary>
    static string Inline(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject obj => obj.Count == 0 ? "{}" : "{ " + string.Join(", ", obj.Select(p => JsonSerializer.Serialize(p.Key) + ": " + Inline(p.Value))) + " }",
        JsonArray array => array.Count == 0 ? "[]" : "[" + string.Join(", ", array.Select(Inline)) + "]",
        JsonValue value when value.TryGetValue(out float f) => f.ToString("R", CultureInfo.InvariantCulture),
        JsonValue value when value.TryGetValue(out double d) => d.ToString("R", CultureInfo.InvariantCulture),
        _ => node.ToJsonString(),
    };
}
