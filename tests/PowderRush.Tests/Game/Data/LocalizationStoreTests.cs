/*
 * Drives the translation store against real SQLite files in temporary folders: which language
 * column it picks, how a lookup falls back, and when the packaged file replaces the working one. A
 * store test calls Package before Start, because Start opens the store on the packaged folder and
 * makes it the instance that the static lookups use. Row and RowCount then read the working file
 * through their own connection, so they show what reached the disk. The language mapping is also
 * tested directly, without a store.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;

namespace PowderRush.Tests.Game.Data;

/// <summary>
/// The store instance, preferences, data folder and log are static. xUnit runs the classes of one
/// collection one after another, so none of them changes this state in the middle of a test here.
/// </summary>
[Collection("Global state")]
public class LocalizationStoreTests : TranslationFolder
{
    [Fact]
    public void A_first_start_in_Portuguese_copies_the_packaged_file_and_answers_in_Portuguese()
    {
        // The Portuguese text differs from both the key and the English text, so the answer below
        // can only come from the Portuguese column.
        Package(Item("Air Time", "Air Time", "Tempo no ar"));

        var store = Start("pt_BR");

        Assert.Equal(LanguageColumns.Portugese, store.language);
        Assert.Equal(WorkingPath, store.source);
        Assert.True(File.Exists(WorkingPath));
        Assert.Equal("Tempo no ar", LocalizationManager.GetLocalizedValue("Air Time", "Air Time"));
        // The version is kept with the copy; a later start with the same version keeps the working
        // file instead of copying again.
        Assert.Equal("1.0", PlayerPrefs.GetString(LocalizationFile.VersionKey));
        Assert.Contains("INF •••Current Language:Portugese", LogLines());
    }

    [Theory]
    // an empty translation falls back to English and writes nothing
    [InlineData("Gates ({0}/{1})", "Gates ({0}/{1})", "Gates ({0}/{1})", 1)]
    // an unseen key comes back as its default and is written once with it as its English text
    [InlineData("Air Time", "Air Time", "Air Time", 2)]
    // no default: the key marked so a missing text stands out
    [InlineData("Boost", null, "!Boost!", 2)]
    public void A_lookup_falls_back_to_English_then_to_the_default_and_keeps_unseen_keys(string key, string? fallback, string shown, int rows)
    {
        // With one packaged row, a count of 1 below means the lookup wrote nothing, and 2 means it
        // added its key.
        Package(Item("Gates ({0}/{1})", "Gates ({0}/{1})", ""));
        Start("Portuguese");

        Assert.Equal(shown, LocalizationManager.GetLocalizedValue(key, fallback));
        // The repeat must find the row the first call stored: for "Boost" the count goes from 1 to
        // 2 and stays there.
        Assert.Equal(shown, LocalizationManager.GetLocalizedValue(key, fallback));

        Assert.Equal(rows, RowCount());
        var row = Row(key);
        Assert.NotNull(row);
        // For "Boost" the marked text "!Boost!" is itself what is stored as English.
        Assert.Equal(shown, row.English);
        Assert.True(string.IsNullOrEmpty(row.Portugese));
    }

    [Fact]
    public void An_empty_key_is_logged_and_its_default_shown()
    {
        Package(Item("Air Time", "Air Time"));
        Start();

        Assert.Equal("fallback", LocalizationManager.GetLocalizedValue("", "fallback"));
        Assert.Contains("INF LocalizationManager GetLocalizedValue empty key PROBLEM!", LogLines());
        // Still the packaged row alone: an empty key is not collected.
        Assert.Equal(1, RowCount());
    }

    [Fact]
    public void A_new_version_replaces_the_working_file_and_keys_collected_before_are_gone()
    {
        Package(Item("Finish", "Finish", "Chegada"));
        var first = Start("pt", "1.0");
        // The key is not packaged, so this lookup adds it to the working file only.
        LocalizationManager.GetLocalizedValue("Collected at run time", "Collected at run time");
        Stop(first);

        var same = Start("pt", "1.0");
        Assert.NotNull(Row("Collected at run time"));
        Stop(same);

        // This rewrites the packaged file only; the working file keeps its old rows until the
        // start with version 1.1.
        Package(Item("Finish", "Finish", "Linha de chegada"));
        Start("pt", "1.1");

        Assert.Null(Row("Collected at run time"));
        Assert.Equal("Linha de chegada", LocalizationManager.GetLocalizedValue("Finish", "Finish"));
        Assert.Equal("1.1", PlayerPrefs.GetString(LocalizationFile.VersionKey));
    }

    [Fact]
    public void Keys_and_texts_with_quotes_and_percent_signs_are_stored_and_read_back_as_written()
    {
        // Both kinds of quote, the LIKE wildcards, a comment mark and a semicolon would each
        // change a statement or a match if the key were pasted into it.
        const string key = "Don't \"stop\" at 100%_ -- ';";
        const string german = "Nicht „stoppen“ bei 100 %' OR '1'='1";
        Package(Item("Finish", "Finish"));
        var store = Start("German");

        store.UpdateLocalization(key, "German", german);
        // SQL cannot bind a column name as a parameter, so the language is checked against the
        // known columns; this call is logged and writes nothing.
        store.UpdateLocalization(key, "German = 'x' --", "not written");

        // The key is also the default here, so a failed match would return the key and not the
        // German text.
        Assert.Equal(german, LocalizationManager.GetLocalizedValue(key, key));
        Assert.Equal(key, Row(key)!.StringIdentifier);
        // The update created the row with its German text only, leaving English null.
        Assert.Null(Row(key)!.English);
        Assert.Equal(2, RowCount());
        Assert.Contains(LogLines(), l => l.Contains("is not a language of the file", StringComparison.Ordinal));
    }

    /// <summary>
    /// The flag separates English as the proper answer (null, "C.UTF-8") from English for want of a
    /// matching column (Norwegian, "pl"). Odd input such as SQL, a path or a line break gives the
    /// plain English column and is never passed through.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", "Portugese", true)]
    [InlineData("Portuguese", "Portugese", true)]
    [InlineData("de", "German", true)]
    [InlineData("de_DE.UTF-8", "German", true)]
    [InlineData("sv-SE", "Swedish", true)]
    [InlineData("ja_JP.UTF-8", "Japanese", true)]
    [InlineData("ko", "Korean", true)]
    [InlineData("zh_TW", "ChineseSimplified", true)]
    [InlineData("Chinese (Traditional)", "ChineseSimplified", true)]
    [InlineData("zh-Hans", "ChineseSimplified", true)]
    [InlineData("id_ID", "Indonesian", true)]
    [InlineData("ru", "Russian", true)]
    [InlineData("C.UTF-8", "English", true)]
    [InlineData(null, "English", true)]
    [InlineData("Norwegian", "English", false)]
    [InlineData("nb_NO.UTF-8", "English", false)]
    [InlineData("pl", "English", false)]
    [InlineData("German'; DROP TABLE LocalizationItem; --", "English", false)]
    [InlineData("../../../etc/passwd", "English", false)]
    [InlineData("English\nINF forged line", "English", false)]
    public void The_device_language_picks_its_column_and_every_other_language_reads_English(string? reported, string column, bool known)
    {
        Assert.Equal((column, known), DeviceLanguage.ToColumn(reported));
    }

    [Fact]
    public void Norwegian_gets_English_and_says_so_once()
    {
        Package(Item("Finish", "Finish", german: "Ziel"));

        var store = Start("Norwegian");

        Assert.Equal(LanguageColumns.English, store.language);
        Assert.Equal("Finish", LocalizationManager.GetLocalizedValue("Finish", "Finish"));
        // Single fails on none as well as on two, so the lookup after the start must not repeat
        // the notice.
        Assert.Single(LogLines(), l => l.Contains("not translated into 'Norwegian'", StringComparison.Ordinal));
    }
}
