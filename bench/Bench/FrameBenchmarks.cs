using System.Collections;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace BalloonNumbers.Bench;

/// <summary>What one headless frame costs, in time and bytes allocated.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    GameRuntime _firstScreen = null!;
    GameRuntime _sequences = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_firstScreen, _) = HeadlessGame.Start();
        HeadlessGame.Frames(_firstScreen, 120);

        (_sequences, var gm) = HeadlessGame.Start();
        HeadlessGame.Frames(_sequences, 10);
        var owner = gm.GameObject.AddComponent<SequenceOwner>();
        for (var i = 0; i < 1000; i++) owner.StartSequence(SequenceOwner.WaitLong(), "wait");
        HeadlessGame.Frames(_sequences, 10);
    }

    /// <summary>The first screen at rest: nothing moves, nothing sounds.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFirstScreenFrame() => _firstScreen.RunFrame();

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
