using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>
/// The store every shown text is looked up in: a key (the English text, almost always) gives the text in
/// the device's language, else in English, else the caller's default. A key it has never seen is written
/// in with its English default, so the file collects the game's vocabulary as the game runs.
/// </summary>
public sealed partial class LocalizationManager : Component
{
    public static LocalizationManager? instance;

    public const string fileName = "LocalizationDB.sqlite";

    /// <summary>The column of the language the texts are shown in.</summary>
    public string language = LanguageColumns.English;
    public string databaseName = fileName;
    public string packagedPath = "";
    public string workingPath = "";

    /// <summary>The device's language as the host reports it (a name or a locale code); none is English.</summary>
    public string? deviceLanguage;
    /// <summary>The application's version: a new one replaces the working file with the packaged one.</summary>
    public string appVersion = BuildSettings.instance.version;

    SQLiteConnection? _connection;
    bool _writeFailed;

    /// <summary>Where the open file lies (the working file, the packaged one, or memory).</summary>
    public string source { get; private set; } = "";
    /// <summary>Whether keys written now are still there at the next start (false on a fallback file).</summary>
    public bool keepsNewTexts { get; private set; }

    protected internal override void Awake()
    {
        if (instance == null) instance = this;
        Open(AppPaths.DataDir, AppPaths.PackagedDir);
    }

    protected internal override void OnDestroy()
    {
        Close();
        if (instance == this) instance = null;
    }

    /// <summary>Sets up the file from a data folder and a packaged folder, then fixes the language.</summary>
    internal void Open(string dataDir, string packagedDir)
    {
        workingPath = dataDir + "/" + databaseName;
        packagedPath = Path.Combine(packagedDir, databaseName);
        var opened = LocalizationFile.Open(workingPath, packagedPath, appVersion);
        (_connection, source, keepsNewTexts) = (opened.connection, opened.source, opened.kept);
        language = PickLanguage(deviceLanguage);
        Log.Info("•••Current Language:" + language);
    }

    public void Close()
    {
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>The lookup every text takes; without a store the default (or the marked key) comes back.</summary>
    public static string GetLocalizedValue(string key, string? defaultEnglish)
    {
        if (instance is { } manager) return manager.Lookup(key, defaultEnglish);
        return defaultEnglish ?? "!" + key + "!";
    }

    public LocalizationItem? GetLocalizationForKey(string key) =>
        Guarded(() => _connection?.Table<LocalizationItem>().Where(i => i.StringIdentifier == key).FirstOrDefault());

    /// <summary>Sets one language of a key, adding the key first when it is new.</summary>
    public void UpdateLocalization(string key, string language, string val)
    {
        var column = LanguageColumns.Find(language);
        if (column == null)
        {
            Log.Info("LocalizationManager: '" + language + "' is not a language of the file; nothing written");
            return;
        }
        Guarded(() =>
        {
            _connection?.Execute(LocalizationStatements.InsertKey, key);
            _connection?.Execute(LocalizationStatements.SetText(column), val, key);
            return true;
        }, isWrite: true);
    }

    /// <summary>Every text of the shown language and of English: what the host draws its glyphs for.</summary>
    public IReadOnlyList<string> ShownTexts()
    {
        var texts = new List<string>();
        foreach (var column in language == LanguageColumns.English ? [language] : new[] { language, LanguageColumns.English })
            texts.AddRange(Guarded(() => _connection?.QueryScalars<string>(LocalizationStatements.TextsOf(column))) ?? []);
        return texts;
    }

    string Lookup(string key, string? defaultEnglish)
    {
        if (key.Length == 0)
        {
            Log.Info("LocalizationManager GetLocalizedValue empty key PROBLEM!");
            return defaultEnglish ?? "";
        }
        defaultEnglish ??= "!" + key + "!";
        var item = GetLocalizationForKey(key);
        if (item == null)
        {
            UpdateLocalization(key, LanguageColumns.English, defaultEnglish);
            item = GetLocalizationForKey(key);
            if (item == null) return defaultEnglish;
        }
        var text = item.Text(language);
        if (!string.IsNullOrEmpty(text)) return text;
        if (!string.IsNullOrEmpty(item.English)) return item.English;
        UpdateLocalization(key, LanguageColumns.English, defaultEnglish);
        return defaultEnglish;
    }

    string PickLanguage(string? reported)
    {
        var (column, known) = DeviceLanguage.ToColumn(reported);
        if (!known) Log.Info("LocalizationManager: the game is not translated into '" + reported + "'; texts show in English");
        return column;
    }

    /// <summary>
    /// Runs a statement; a failure is logged the way every database statement's is and the caller gets
    /// none, so a damaged or locked file costs a translation, never the race. A file that cannot take
    /// writes says so once.
    /// </summary>
    T? Guarded<T>(Func<T?> statement, bool isWrite = false)
    {
        try
        {
            return statement();
        }
        catch (SQLiteException e) when (isWrite && e.Result is SQLite3.Result.ReadOnly)
        {
            if (!_writeFailed) Log.Info("LocalizationManager: " + source + " takes no writes (" + e.Message + "); new texts are not kept");
            _writeFailed = true;
            return default;
        }
        catch (SQLiteException e)
        {
            Log.Error("Translation database " + source + ": statement failed: " + e.Message);
            return default;
        }
    }
}
