/*
 * Compares the translation source with itself, with the texts the game shows, and with the SQLite
 * file in the packaged directory. One TextSource, read when the class is first used, serves the
 * tests. ShownTexts.All supplies the texts to look for: one test seeks shown texts without an
 * entry, another seeks entries that are not shown, so together they hold the two sets equal.
 */
extern alias TextPack;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using PowderRush.Game.Util;
using TextPack::PowderRush.TextPack;
using SQLite;

namespace PowderRush.Tests.Game.Content;

/// <summary>Every text the game shows has its English entry and a translation in every language, and ships built.</summary>
public sealed class TranslationCoverageTests
{
    static readonly TextSource Source = TextSource.Read(GameSource.TextsFolder());

    [Fact]
    public void The_translation_source_reads_without_a_problem()
    {
        Assert.True(Source.problems.Count == 0, string.Join("\n", Source.problems));
    }

    [Fact]
    public void Every_text_the_game_shows_is_translated_into_every_language()
    {
        var shown = ShownTexts.All();

        // Without this floor an empty search result would leave no gaps to find, and the test
        // would pass without checking anything.
        Assert.True(shown.Count > 100, $"only {shown.Count} shown texts found: the search has lost its way");
        // The result is null when nothing is missing, otherwise the finished report that becomes
        // the failure message.
        var gaps = TranslationGaps.Of(shown, Source);
        Assert.True(gaps == null, gaps);
    }

    [Fact]
    public void Every_key_of_the_source_is_a_text_the_game_shows()
    {
        var shown = ShownTexts.All();

        var unused = Source.keys.Where(k => !shown.Contains(k)).ToList();
        Assert.True(unused.Count == 0, "keys in en.tsv that the game never asks for (renamed or removed texts): " + string.Join(", ", unused));
    }

    [Fact]
    public void Every_translation_fills_exactly_the_place_holders_of_its_key()
    {
        // A missing translation (null) is skipped here because the gap test reports it for shown
        // texts.
        var wrong = (from column in LanguageColumns.All
                     from key in Source.keys
                     let text = Source.Text(column, key)
                     where text != null && !Placeholders.Match(key, text)
                     select $"{LanguageFiles.FileOf(column)}: \"{key}\" → \"{text}\"").ToList();

        Assert.True(wrong.Count == 0, "translations whose place-holders differ from their key's:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_build_ships_the_source_as_the_packaged_translation_file()
    {
        var path = Path.Combine(AppPaths.PackagedDir, LocalizationManager.fileName);
        using var packaged = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly);

        // ToDictionary throws on a repeated key, so a duplicated row also fails the test.
        var rows = packaged.Table<LocalizationItem>().ToDictionary(i => i.StringIdentifier);

        // Both sides are sorted ordinally, so the order of rows in the database does not matter.
        Assert.Equal(Source.keys.Order(StringComparer.Ordinal), rows.Keys.Order(StringComparer.Ordinal));
        foreach (var item in Source.Items())
            foreach (var column in LanguageColumns.All)
                Assert.Equal(item.Text(column), rows[item.StringIdentifier].Text(column));
    }
}
