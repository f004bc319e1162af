/*
 * Checks that the sound, music and vibration switches agree in four places: the stored
 * preferences, the labels and icons of the settings view, the mixer's snapshot and the music
 * player. The sound and music choices together pick one of four snapshots. A sponsor break puts
 * the all-off snapshot over that choice, and its end works the snapshot out again from the
 * switches, including any tapped meanwhile.
 */
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.Settings;

/// <summary>The sound, music and vibration switches: stored, shown, and followed by the mixer and the music, through sponsor breaks too.</summary>
[Collection("Global state")]
public sealed class SoundSwitchTests : IDisposable
{
    readonly SettingsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static AudioMixer Mixer => AudioEngine.Instance.Mixer;

    /// <summary>Stands for the music manager: notes what the settings asked of it.</summary>
    sealed class HeardMusic : MusicPlayer
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Takes over the static instance, so calls meant for the music player arrive here.
        /// </summary>
        protected internal override void Awake() => instance = this;
        /// <summary>
        /// Clears the instance only while it still points here, so destroying this object cannot
        /// remove a player that replaced it.
        /// </summary>
        protected internal override void OnDestroy() { if (instance == this) instance = null; }
        public override void Play() => calls.Add("play");
        public override void Stop() => calls.Add("stop");
    }

    static HeardMusic AddMusic() => new GameObject("HeardMusic").AddComponent<HeardMusic>();

    [Theory]
    [InlineData(true, true, AudioMixer.On)]
    [InlineData(false, true, AudioMixer.SoundOff)]
    [InlineData(true, false, AudioMixer.MusicOff)]
    [InlineData(false, false, AudioMixer.AllOff)]
    public void The_stored_switches_set_the_mixer_labels_and_icons_at_the_next_start(bool sound, bool music, string state)
    {
        // The preferences must be on disk before the game starts, since this test is about what
        // the start reads.
        _scene.Prefs(() =>
        {
            PlayerPrefs.SetInt("soundOn", sound ? 1 : 0);
            PlayerPrefs.SetInt("musicOn", music ? 1 : 0);
            PlayerPrefs.SetInt("vibrateOn", 0);
        });
        using var game = _scene.Start();
        var view = SettingsScene.View;
        Assert.Equal(state, Mixer.targetSnapshot.name);
        Assert.Same(Mixer.targetSnapshot, view.currentSnapshot);
        // At a start the mixer has to stand at its snapshot already; a fade would let muted sound
        // be heard for a moment.
        Assert.False(Mixer.InTransition);
        Assert.Equal(sound ? "SOUND ON" : "SOUND OFF", view.soundLabel!.text);
        Assert.Equal(music ? "MUSIC ON" : "MUSIC OFF", view.musicLabel!.text);
        Assert.Equal("VIBRATE OFF", view.vibrateLabel!.text);
        Assert.Same(sound ? view.soundOnSprite : view.soundOffSprite, view.soundIcon!.sprite);
        Assert.Same(music ? view.musicOnSprite : view.musicOffSprite, view.musicIcon!.sprite);
        Assert.False(PlayerSettings.vibrateOn);
    }

    [Fact]
    public void Tapping_a_switch_stores_it_and_the_mixer_follows_at_once()
    {
        using var game = _scene.Start();
        var view = SettingsScene.View;
        view.SoundButtonTapped();
        Assert.Equal(0, PlayerPrefs.GetInt("soundOn", 1));
        Assert.Equal(AudioMixer.SoundOff, Mixer.targetSnapshot.name);
        // Read without running a frame, so the volume must drop in the tap itself and not through
        // a fade.
        Assert.Equal(0f, Mixer.GetVolume(AudioMixer.Effects));
        view.VibrateButtonTapped();
        Assert.Equal(0, PlayerPrefs.GetInt("vibrateOn", 1));
        // Vibration has no part in the mixer, so the snapshot chosen by the sound switch stays.
        Assert.Equal(AudioMixer.SoundOff, Mixer.targetSnapshot.name);
        view.SoundButtonTapped();
        Assert.Equal(AudioMixer.On, Mixer.targetSnapshot.name);
        Assert.Equal(1, PlayerPrefs.GetInt("soundOn", 0));
    }

    [Fact]
    public void Music_off_stops_the_music_at_once_and_leaves_sound_only_and_music_on_plays_it()
    {
        using var game = _scene.Start();
        // Added after the start, so the list holds only calls caused by the taps below.
        var music = AddMusic();
        var view = SettingsScene.View;

        view.MusicButtonTapped();
        Assert.Equal(new[] { "stop" }, music.calls);
        Assert.Equal(AudioMixer.MusicOff, Mixer.targetSnapshot.name);
        Assert.Equal(0f, Mixer.GetVolume(AudioMixer.Music));
        // Sound effects keep full volume: the music switch silences its own group alone.
        Assert.Equal(1f, Mixer.GetVolume(AudioMixer.Effects));
        Assert.Equal(0, PlayerPrefs.GetInt("musicOn", 1));

        view.MusicButtonTapped();
        Assert.Equal(new[] { "stop", "play" }, music.calls);
        Assert.Equal(AudioMixer.On, Mixer.targetSnapshot.name);
    }

    [Fact]
    public void Without_a_music_manager_the_music_switch_still_sets_the_mixer()
    {
        using var game = _scene.Start();
        // Destroyed immediately, so the instance is already null when the switch is tapped; the
        // handler must cope with that and still set the mixer.
        if (MusicPlayer.instance is { } music) game.Runtime.Scene.DestroyImmediate(music.GameObject);
        Assert.Null(MusicPlayer.instance);
        SettingsScene.View.MusicButtonTapped();
        Assert.Equal(AudioMixer.MusicOff, Mixer.targetSnapshot.name);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void A_sponsor_break_mutes_everything_and_then_restores_exactly_the_players_choice(bool sound, bool music, bool interstitial)
    {
        using var game = _scene.Start();
        var view = SettingsScene.View;
        // A fresh game has both switches on, so one tap turns a switch off. The four cases cover
        // each pair of choices, two with a rewarded break and two with an interstitial.
        if (!sound) view.SoundButtonTapped();
        if (!music) view.MusicButtonTapped();
        // Noted before the break as the snapshot that must come back after it.
        var chosen = Mixer.targetSnapshot.name;

        if (interstitial)
        {
            PowderRush.Game.Services.QuenbyKit.interstitialsEnabled = true;
            Assert.True(TKAdsManager.instance!.ShowIntersitialIfReady());
        }
        else TKAdsManager.instance!.ShowRewardedVideo("test");
        Assert.Equal(AudioMixer.AllOff, Mixer.targetSnapshot.name);
        // The snapshot is targeted at once but the volumes may still be fading, so they are read
        // after 1.2 s.
        game.RunSeconds(1.2f);
        Assert.All(Mixer.groups, g => Assert.Equal(0f, Mixer.GetVolume(g.name)));

        // Runs the rewarded length plus half a second for both kinds of break, on top of the 1.2 s
        // already passed, so the break has closed by itself.
        game.RunSeconds(SponsorBreak.RewardedSeconds + 0.5f);
        Assert.False(SponsorBreak.instance!.showing);
        Assert.Equal(chosen, Mixer.targetSnapshot.name);
        Assert.False(Mixer.InTransition);
        // Volumes are checked as well as the name: with sound off and music on, the effects stay
        // at 0 and the music returns to 1.
        Assert.Equal(music ? 1f : 0f, Mixer.GetVolume(AudioMixer.Music));
        Assert.Equal(sound ? 1f : 0f, Mixer.GetVolume(AudioMixer.Effects));
    }

    [Fact]
    public void A_second_request_turned_away_under_a_break_keeps_the_silence_until_the_first_ends()
    {
        using var game = _scene.Start();
        var ads = TKAdsManager.instance!;
        ads.ShowRewardedVideo("first");
        game.RunFrames(5);
        // The refused request must not run the code that ends a break, or the sound would return
        // while the first one is still on screen.
        ads.ShowRewardedVideo("second");
        Assert.True(SponsorBreak.instance!.showing);
        Assert.Equal(AudioMixer.AllOff, Mixer.targetSnapshot.name);
        SponsorBreak.instance.Close();
        Assert.Equal(AudioMixer.On, Mixer.targetSnapshot.name);
    }

    [Fact]
    public void A_switch_tapped_during_a_break_waits_for_its_end()
    {
        using var game = _scene.Start();
        TKAdsManager.instance!.ShowRewardedVideo("test");
        // The tap changes the stored choice but must not lift the silence. When the break closes,
        // the mixer goes to SoundOff and not to the On state it had before.
        SettingsScene.View.SoundButtonTapped();
        Assert.Equal(AudioMixer.AllOff, Mixer.targetSnapshot.name);
        SponsorBreak.instance!.Close();
        Assert.Equal(AudioMixer.SoundOff, Mixer.targetSnapshot.name);
    }
}
