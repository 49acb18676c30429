using System.Collections;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace BalloonNumbers.Bench;

/// <summary>
/// What one headless frame costs, in time and bytes allocated, in the scenes a child spends time
/// in: the still first screen and catalogue, a song playing, a balloon game of twelve. Frames a
/// second are 1 s over the mean time; the target is 20,000 in the busiest, 0 bytes on a still frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    GameRuntime _firstScreen = null!;
    GameRuntime _catalogue = null!;
    GameRuntime _song = null!;
    GameRuntime _balloons = null!;
    GameRuntime _sequences = null!;
    GameRuntime _keyboard = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_firstScreen, _) = HeadlessGame.Start();
        HeadlessGame.Frames(_firstScreen, 120);

        _catalogue = HeadlessGame.OnCatalogue();

        _song = HeadlessGame.OnCatalogue();
        HeadlessGame.Run(_song, "tap Level7", "tap SndLoop", "wait 3");
        HeadlessGame.Require(_song, _song.Scene.Audio.Channels.Any(c => c.IsPlaying && c.Loop && c.Name == "audio_src"), "no song looping");

        _balloons = HeadlessGame.OnCatalogue();
        HeadlessGame.Run(_balloons, "tap Level12", "wait 0.2", "tap Level12", "wait 4");
        HeadlessGame.Require(_balloons, _balloons.Scene.FindAllWithTag("Respawn").Count == 12, "no twelve balloons up");

        _keyboard = HeadlessGame.OnCatalogue();
        HeadlessGame.Run(_keyboard, "key Tab", "key Right", "wait 1");
        HeadlessGame.Require(_keyboard, _keyboard.Scene.Input.Keyboard.Visible, "no focus ring showing");

        (_sequences, var gm) = HeadlessGame.Start();
        HeadlessGame.Frames(_sequences, 10);
        var owner = gm.GameObject.AddComponent<SequenceOwner>();
        for (var i = 0; i < 1000; i++) owner.StartSequence(SequenceOwner.WaitLong(), "wait");
        HeadlessGame.Frames(_sequences, 10);
    }

    /// <summary>The first screen at rest: nothing moves, nothing sounds.</summary>
    [Benchmark(Baseline = true)]
    public void StillFirstScreenFrame() => _firstScreen.RunFrame();

    /// <summary>The catalogue after its page is built, nothing pressed (its invitations wiggle).</summary>
    [Benchmark]
    public void StillCatalogueFrame() => _catalogue.RunFrame();

    /// <summary>An item's song playing, its button pulsing (looped, so every measured frame plays).</summary>
    [Benchmark]
    public void SongFrame() => _song.RunFrame();

    /// <summary>Twelve balloons up and swaying, the digit card shown, the pop gate open.</summary>
    [Benchmark]
    public void BalloonGameOfTwelveFrame() => _balloons.RunFrame();

    /// <summary>The catalogue at rest with keyboard play's ring on an item (the ring checks its place every frame).</summary>
    [Benchmark]
    public void CatalogueWithFocusRingFrame() => _keyboard.RunFrame();

    /// <summary>The first screen with a thousand sequences waiting out a long wait.</summary>
    [Benchmark]
    public void ThousandWaitingSequencesFrame() => _sequences.RunFrame();

    sealed class SequenceOwner : Behaviour
    {
        public static IEnumerator WaitLong()
        {
            while (true) yield return Wait.Seconds(3600f);
        }
    }
}
