using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;

namespace PowderRush.Game.Missions;

/// <summary>
/// Pays a mission's reward exactly once, though the balance and the mission's row live in two stores.
/// A note of the payment and the balance it leads to is stored first; the balance is paid, the row marked,
/// and the note dropped. A start after a kill part-way finishes what the note says: a balance already paid
/// gets its row marked, a balance not yet paid leaves the reward waiting to be claimed again.
/// </summary>
public static class MissionPayout
{
    const string NoteKey = "missionPayout";
    const string Claim = "claim", Double = "double";

    /// <summary>Pays a claimed reward; false when there is nothing to claim (open, or paid already).</summary>
    public static bool PayClaim(MissionInfo mission, TKPlayerData player, LocalDB db)
    {
        if (!mission.isClaimable) return false;
        Pay(mission, Claim, player, db);
        return true;
    }

    /// <summary>Pays a claimed reward a second time; false unless it was claimed and never doubled.</summary>
    public static bool PayDouble(MissionInfo mission, TKPlayerData player, LocalDB db)
    {
        if (!mission.isRewarded || mission.isDoubled) return false;
        Pay(mission, Double, player, db);
        return true;
    }

    /// <summary>Finishes a payment a kill cut short; the note is gone afterwards.</summary>
    public static void Settle(TKPlayerData player, LocalDB db)
    {
        var note = PlayerPrefs.GetString(NoteKey, "");
        if (note.Length == 0) return;
        if (Parse(note) is { } paid
            && db.GetMissionInfo(paid.setID, paid.difficulty) is { } row
            && player.diamonds == paid.balance
            && !IsMarked(row, paid.what))
        {
            Mark(row, paid.what);
            db.SaveMission(row);
            Log.Info("Mission reward settled after a restart: set " + Decimal(paid.setID) + " difficulty " + Decimal(paid.difficulty));
        }
        PlayerPrefs.DeleteKey(NoteKey);
        PlayerPrefs.Save();
    }

    static void Pay(MissionInfo mission, string what, TKPlayerData player, LocalDB db)
    {
        int balance = player.diamonds + mission.reward;
        // the note and the balance it leads to reach the file in one write, before the row is marked
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetString(NoteKey, string.Join(":", Decimal(mission.Id), Decimal(mission.difficulty), what, Decimal(balance)));
            player.AddDiamonds(mission.reward);
        }
        Mark(mission, what);
        db.SaveMission(mission);
        PlayerPrefs.DeleteKey(NoteKey);
        PlayerPrefs.Save();
    }

    static void Mark(MissionInfo mission, string what)
    {
        if (what == Claim) mission.rewarded = 1;
        else mission.doubled = 1;
    }

    static bool IsMarked(MissionInfo mission, string what) => what == Claim ? mission.isRewarded : mission.isDoubled;

    static (int setID, int difficulty, string what, int balance)? Parse(string note)
    {
        var parts = note.Split(':');
        if (parts.Length != 4 || parts[2] is not (Claim or Double)) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int setID)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int difficulty)) return null;
        if (!int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int balance)) return null;
        return (setID, difficulty, parts[2], balance);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
