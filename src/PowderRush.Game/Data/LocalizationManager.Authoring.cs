using PowderRush.Engine.Diagnostics;
using SQLite;

namespace PowderRush.Game.Data;

/// <summary>Aids for whoever edits the translations; the game never calls them while it plays.</summary>
public sealed partial class LocalizationManager
{
    /// <summary>The texts a fresh file receives from <see cref="DefaultKeys"/>, each its own key and English text.</summary>
    public static readonly IReadOnlyList<string> defaultKeys =
    [
        "A new day, a new reward!", "You just received {0} diamonds!", "Air Time", "Takedown!", "Good Jump", "Great Jump",
        "Perfect Jump", "Flip", "Double", "Triple", "Quadruple", "Quintuple", "Sextuple", "Septuple", "Octuple", "{0} Flips",
        "Gate {0}", "First place", "2nd place", "3rd place", "Finish", "Good Landing", "Great Landing", "Perfect Landing",
        "No place", "Gates ({0}/{1})", "Tap to continue", "Tap to restart", "Try to get all {0} stars!", "Sound ON",
        "Sound OFF", "Music ON", "Music OFF", "Vibrate ON", "Vibrate OFF", "Stars ({0}/30)", "Press and hold for speed",
        "Release close to the edge for perfect jump", "Press an hold to flip in the air", "Release to stop rotating",
        "Time the landing for a perfect jump", "Level passed", "Game Over", "Missed gate", "Complete {0} levels",
        "Make a perfect landing", "Make {0} perfect landings", "Make a double flip", "Make {0} double flips",
        "Make a triple flip", "Make {0} triple flips", "Make a quadruple flip", "Make {0} quadruple flips",
        "Go through {0} gates", "Hit a gate post", "Hit {0} gate posts", "Collect {0} snowflakes",
        "Collect {0} points of Air Time", "Get {0} stars", "Win {0} races in a row", "Buy a new outfit", "Buy {0} outfits",
        "Find the last snowflake on level {0}", "Pick {0} snowflakes on level {1}", "Beat {0} on level {1}", "Boss Level!",
        "In Use", "Use", "Stage {0}",
    ];

    /// <summary>Looks up every built-in text once, so a fresh file holds them all with their English text.</summary>
    public void DefaultKeys()
    {
        foreach (var text in defaultKeys) GetLocalizedValue(text, text);
    }

    /// <summary>Copies the working file over the packaged one, for shipping what was collected and translated.</summary>
    public void CopyDBToStreaming()
    {
        Close();
        try
        {
            File.Copy(workingPath, packagedPath, overwrite: true);
            Log.Info("Copy from " + workingPath + " to " + packagedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Copy Fail with Exception " + e.Message);
        }
        _connection = new SQLiteConnection(workingPath, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        source = workingPath;
    }
}
