/*
 * Sends raw SQL through ExecuteNonQuery and checks that a failure ends as one error line naming
 * the database file, not as an exception, and that the same connection still works afterwards.
 */
namespace PowderRush.Tests.Game.Data;

[Collection("Global state")]
public class StatementErrorTests : ProgressFolder
{
    /// <summary>
    /// The cases fail in different ways: bad syntax, a missing table, a refused NULL and an id
    /// already taken.
    /// </summary>
    [Theory]
    [InlineData("SELEC 1")]
    [InlineData("INSERT INTO NoSuchTable VALUES (1)")]
    [InlineData("INSERT INTO MissionInfo (Id, difficulty, missionTypeInt) VALUES (1, 1, NULL)")]
    [InlineData("INSERT INTO UnlockedVehicle (id, unlocked) VALUES (0, 1)")]
    public void A_failing_statement_is_logged_once_and_the_game_goes_on(string statement)
    {
        var db = Open();

        db.ExecuteNonQuery(statement);

        var line = Assert.Single(ErrorLines());
        string prefix = $"ERR Progress database {WorkingPath}: statement failed: ";
        Assert.StartsWith(prefix, line);
        // Something must follow the prefix, so the line also carries a reason.
        Assert.True(line.Length > prefix.Length);
        db.UnlockVehicle(2);
        Assert.True(db.IsVehicleUnlocked(2));
    }

    [Fact]
    public void A_plain_statement_runs()
    {
        var db = Open();

        db.ExecuteNonQuery("INSERT INTO UnlockedSkin (id, unlocked) VALUES (7, 1)");

        Assert.True(db.IsSkinUnlocked(7));
        Assert.Empty(ErrorLines());
    }
}
