using System.Text.Json;
using System.Text.Json.Serialization;

namespace PowderRush.Engine.Storage;

/// <summary>
/// Authored content records by path: "Stages/Stage3" is the JSON file Content/Stages/Stage3.json beside
/// the executable. A record type may validate itself after loading (<see cref="IValidatedContent"/>);
/// a file that does not parse or validate is an error naming the file and the field.
/// </summary>
public static class ContentStore
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter(), new ColorJsonConverter() },
    };

    /// <summary>The folder content paths are relative to; the packaged folder unless a test points elsewhere.</summary>
    public static string Root { get; set; } = AppPaths.PackagedDir;

    public static string FullPath(string path) => Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ".json");

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The record at a path, or none when no file is there. A broken file throws <see cref="ContentException"/>.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var file = FullPath(path);
        if (!File.Exists(file)) return null;
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(File.ReadAllText(file), JsonOptions);
        }
        catch (JsonException ex)
        {
            throw new ContentException(path, ex.Path ?? "(root)", ex.Message);
        }
        if (value == null) throw new ContentException(path, "(root)", "file holds null");
        if (value is IValidatedContent v)
        {
            var problem = v.Validate();
            if (problem != null) throw new ContentException(path, problem.Value.Field, problem.Value.Message);
        }
        return value;
    }

    public static void Save<T>(string path, T value)
    {
        var file = FullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonSerializer.Serialize(value, JsonOptions));
    }
}

/// <summary>A content record that checks its own values after loading.</summary>
public interface IValidatedContent
{
    /// <summary>None when every value is sound, else the first bad field and what is wrong with it.</summary>
    (string Field, string Message)? Validate();
}

public sealed class ContentException(string path, string field, string message)
    : Exception($"content '{path}': field {field}: {message}")
{
    public string ContentPath { get; } = path;
    public string Field { get; } = field;
}
