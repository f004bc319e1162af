/*
 * Runs the mixer on a second thread, in the role of a sound card, while the test thread plays,
 * stops and retunes eight sources for 300 ms. The mixing thread keeps the first exception or bad
 * sample in a local, and the test thread reads it only after `Join`.
 */
using PowderRush.Engine.Audio;
using static PowderRush.Tests.Engine.Audio.AudioTestScene;

namespace PowderRush.Tests.Engine.Audio;

[Collection("Global state")]
public sealed class AudioThreadingTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_mix_can_be_pulled_on_another_thread_while_the_game_plays_and_stops_sounds()
    {
        var sources = Enumerable.Range(0, 8).Select(i => _t.Source(Constant(0.05f, 2000 + 100 * i))).ToArray();
        var stop = new CancellationTokenSource();
        Exception? failure = null;
        long pulls = 0;
        // An exception that escaped this thread would end the whole test process, so it is caught
        // and handed over as `failure`.
        var card = new Thread(() =>
        {
            var buffer = new float[1024];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    _t.Engine.Mix(buffer);
                    foreach (float s in buffer)
                        if (!float.IsFinite(s) || Math.Abs(s) > 1f) throw new InvalidOperationException($"sample {s}");
                    pulls++;
                }
            }
            catch (Exception e) { failure = e; }
        });
        card.Start();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; clock.ElapsedMilliseconds < 300; i++)
        {
            var s = sources[i % sources.Length];
            s.volume = (i % 10) / 10f;
            s.pitch = 0.5f + (i % 7) / 4f;
            // Three actions over eight sources share no factor, so within 24 passes each source
            // gets a play, a one-shot and a stop.
            if (i % 3 == 0) s.Play(); else if (i % 3 == 1) s.PlayOneShot(sources[(i + 1) % 8].clip); else s.Stop();
            if (i % 50 == 0) _t.Engine.Mixer.TransitionTo(i % 100 == 0 ? AudioMixer.AllOff : AudioMixer.On, 0.01f);
            _ = s.isPlaying;
            _ = s.time;
        }
        stop.Cancel();
        card.Join();

        Assert.Null(failure);
        Assert.True(pulls > 10, $"the mixing thread ran only {pulls} times");
    }
}
