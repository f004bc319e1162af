using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Data;
using PowderRush.Game.Util;

namespace PowderRush.Game.Missions;

/// <summary>
/// The three missions of a numbered set, easy, medium and hard: read from the database, or chosen and
/// stored when the set is new. The choice is seeded by the set number, so a set comes out the same on
/// every device with the same progress. No kind of the set before comes back at the same difficulty, and
/// no kind is taken twice in a set.
/// </summary>
public static class MissionSetChooser
{
    const int Kinds = 12;
    const int GiveUpAfter = 100;
    /// <summary>How often the easy mission is a flip mission before any other kind is drawn.</summary>
    const float FlipShare = 0.7f;

    /// <summary>The set's rows in difficulty order; chosen first when any is missing, or again when asked to.</summary>
    public static List<MissionInfo> Prepare(LocalDB db, int setID, bool forceNew, IMissionFacts facts)
    {
        var rows = Rows(db, setID);
        if (!forceNew && rows.All(r => r != null)) return [.. rows.Select(r => r!)];
        var before = Rows(db, setID - 1).Select(r => r?.missionTypeInt ?? -1).ToArray();
        var chosen = new List<MissionInfo>();
        // the rows are made and chosen in one go: a kill part-way must not leave a set of fresh defaults behind
        db.RunInTransaction(() =>
        {
            chosen = FillMissing(db, setID, rows);
            Choose(chosen, before, setID, facts);
            foreach (var row in chosen) db.SaveMission(row);
        });
        return chosen;
    }

    static MissionInfo?[] Rows(LocalDB db, int setID) => [.. Enumerable.Range(1, 3).Select(d => db.GetMissionInfo(setID, d))];

    static List<MissionInfo> FillMissing(LocalDB db, int setID, MissionInfo?[] rows) =>
        [.. rows.Select((row, i) => row ?? db.CreateMissionInfo(setID, i + 1))];

    /// <summary>The seeded draws and the loops that turn them into accepted kinds. The race's own seed is kept.</summary>
    static void Choose(List<MissionInfo> rows, int[] before, int setID, IMissionFacts facts)
    {
        uint raceSeed = TKRandom.seed;
        TKRandom.SetSeed(setID);
        int d = Draw(), e = Draw(), f = Draw();
        float v = TKRandom.Value(1f);
        int g = v < FlipShare ? (int)MissionType.MakeFlips : d;
        Log.Info("m1: " + Decimal(g) + " m2:" + Decimal(e) + " m3:" + Decimal(f));
        g = Take(rows[0], g, c => c == before[0], facts);
        e = Take(rows[1], e, c => c == before[1] || c == g, facts);
        f = Take(rows[2], f, c => c == e || c == before[2] || c == g, facts);
        Log.Info("save missions: m1: " + Decimal(g) + " m2:" + Decimal(e) + " m3:" + Decimal(f));
        TKRandom.seed = raceSeed;
    }

    /// <summary>
    /// Sets the row up with the first candidate it accepts that is not to be avoided, drawing anew after each
    /// miss; after the last attempt the row keeps what it holds. The kind the row ends with is returned.
    /// </summary>
    static int Take(MissionInfo row, int candidate, Func<int, bool> avoided, IMissionFacts facts)
    {
        for (int attempt = 0; attempt <= GiveUpAfter; attempt++)
        {
            if (!avoided(candidate) && row.Setup((MissionType)candidate, facts)) return candidate;
            if (attempt < GiveUpAfter) candidate = Draw();
        }
        return row.missionTypeInt;
    }

    static int Draw() => TKRandom.Range(0, Kinds, false);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
