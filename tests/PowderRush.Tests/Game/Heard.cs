using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game;

/// <summary>What the race director told while a test listened; disposing it stops listening.</summary>
public sealed class Heard<T> : List<T>, IDisposable
{
    Action _stop = () => { };

    public void Dispose() => _stop();

    /// <summary>Every state the director announces.</summary>
    public static Heard<GameState> States()
    {
        var heard = new Heard<GameState>();
        GameManager.StateAnnounced += heard.Add;
        heard._stop = () => GameManager.StateAnnounced -= heard.Add;
        return heard;
    }

    /// <summary>The title of every reward the director raises, as the race names it.</summary>
    public static Heard<string> RewardTitles()
    {
        var heard = new Heard<string>();
        void Hear(Reward reward) => heard.Add(reward.title);
        GameManager.RewardRaised += Hear;
        heard._stop = () => GameManager.RewardRaised -= Hear;
        return heard;
    }
}
