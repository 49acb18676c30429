/*
 * Checks sequences, the iterators a Behaviour runs step by step over many frames: how they start,
 * wait, stop and clean up. StartSequence runs a routine up to its first yield before it returns,
 * and later steps happen only while w.Frames runs. The tests note steps in lists or counters, so
 * an expected count includes the step made by the start itself. A sequence can be stopped by
 * handle, by name or with all others of its owner, and it also ends when its owner or the owner's
 * parent is destroyed.
 */
using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class SequenceTests
{
    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_it()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        var steps = new List<string>();
        IEnumerator Routine() { steps.Add("first"); yield return null; steps.Add("second"); }

        probe.StartSequence(Routine());
        Assert.Equal(["first"], steps);
        w.Frames(1);
        Assert.Equal(["first", "second"], steps);
    }

    [Fact]
    public void A_stop_lets_the_calling_step_finish_and_takes_effect_at_the_stopped_routines_next_resume()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        var steps = new List<string>();
        Sequence? victim = null;
        IEnumerator Victim() { while (true) { steps.Add("victim"); yield return null; } }
        IEnumerator Stopper()
        {
            yield return null;
            probe.StopSequence(victim);
            steps.Add("stopper goes on after the stop");
            // Stopping itself cannot cut the running step short: an iterator keeps control until
            // its next yield, so the line after this still runs and only the resume is withheld.
            probe.StopSequence("self");
            steps.Add("stopper finishes its own step");
            yield return null;
            steps.Add("never");
        }

        victim = probe.StartSequence(Victim());
        probe.StartSequence(Stopper(), "self");
        // Drops the victim's entry from its start, so that the list holds only what the frames
        // add.
        steps.Clear();
        w.Frames(3);
        // In the first frame the victim, started earlier, takes its step before the stopper
        // resumes and stops both. The other two frames add nothing.
        Assert.Equal(["victim", "stopper goes on after the stop", "stopper finishes its own step"], steps);
        Assert.False(victim.IsRunning);
    }

    [Fact]
    public void Stopping_by_name_stops_every_sequence_under_that_name_and_no_other()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        var ticks = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 };
        IEnumerator Tick(string key) { while (true) { ticks[key]++; yield return null; } }

        probe.StartSequence(Tick("a"), "Song");
        probe.StartSequence(Tick("a"), "Song");
        probe.StartSequence(Tick("b"), "Other");
        probe.StopSequence("Song");
        w.Frames(5);
        // Each of the two Song routines made its first step when started, and nothing after the
        // stop. The other made one at the start and five in the frames, hence 6.
        Assert.Equal(2, ticks["a"]);
        Assert.Equal(6, ticks["b"]);
        Assert.False(probe.IsSequenceRunning("Song"));
        Assert.True(probe.IsSequenceRunning("Other"));
    }

    [Fact]
    public void Starting_by_name_finds_the_routine_method()
    {
        using var w = new EngineWorld();
        var named = w.Add<NamedRoutines>("n");
        // The string is matched to the method Count on the behaviour, so renaming that method
        // breaks this call without a compile error. The same string then serves as the sequence's
        // name.
        named.StartSequence("Count");
        Assert.Equal(1, named.Steps);
        Assert.True(named.IsSequenceRunning("Count"));
        named.StopAllSequences();
        w.Frames(2);
        Assert.Equal(1, named.Steps);
    }

    [Fact]
    public void A_sequence_that_waits_for_another_resumes_on_the_frame_after_it_ends()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        // The -1 marks a step never reached, so an outer routine that never resumed would fail the
        // comparison below.
        long innerEnded = -1, outerResumed = -1;
        IEnumerator Inner() { yield return Wait.Seconds(0.1f); innerEnded = w.Scene.Time.Frame; }
        IEnumerator Outer() { yield return probe.StartSequence(Inner()); outerResumed = w.Scene.Time.Frame; }

        probe.StartSequence(Outer());
        w.Frames(20);
        // 0.1 s at 60 frames a second is 6 frames. The two checks after this leave frame 7 as the
        // only one on which the outer routine may resume.
        Assert.Equal(6, innerEnded);
        Assert.True(outerResumed > innerEnded, $"outer resumed at {outerResumed}, inner ended at {innerEnded}");
        Assert.True(outerResumed <= innerEnded + 1);
    }

    /// <summary>
    /// The waits in frames are 0.5 × 60 = 30, 0.51 × 60 = 30.6, which rounds up to 31, and 0.001 ×
    /// 60 = 0.06, which rounds up to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]   // exactly on a frame: that frame
    [InlineData(0.51f, 31)]  // between frames: the first frame after
    [InlineData(0.001f, 1)]  // a tiny wait still costs a frame
    public void Waits_are_frame_quantised(float seconds, long expectedFrame)
    {
        using var w = new EngineWorld();
        w.Frames(1); // frame 0 has run; the sequence starts between frames
        var probe = w.Add<Probe>("p");
        long resumed = -1;
        var startFrame = w.Scene.Time.Frame;
        IEnumerator Routine() { yield return Wait.Seconds(seconds); resumed = w.Scene.Time.Frame; }
        probe.StartSequence(Routine());
        w.Frames(60);
        Assert.Equal(startFrame + expectedFrame, resumed);
    }

    [Fact]
    public void Sequences_of_a_destroyed_object_end_with_it()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        var n = 0;
        IEnumerator Routine() { while (true) { n++; yield return null; } }
        probe.StartSequence(Routine());
        w.Scene.Destroy(probe.GameObject);
        w.Frames(3);
        Assert.Equal(2, n); // the start, and the resume in the frame whose end removes it
    }

    public enum Ending { ByName, ByHandle, AllOfOwner, OwnerDestroyed, ParentDestroyed, ItselfFromInside }

    [Theory]
    [InlineData(Ending.ByName)]
    [InlineData(Ending.ByHandle)]
    [InlineData(Ending.AllOfOwner)]
    [InlineData(Ending.OwnerDestroyed)]
    [InlineData(Ending.ParentDestroyed)]
    [InlineData(Ending.ItselfFromInside)]
    public void A_stopped_sequence_runs_its_finally_blocks_once_and_no_further_step(Ending ending)
    {
        using var w = new EngineWorld();
        var parent = w.Add<Probe>("parent");
        var probe = w.Add<Probe>("p", parent.GameObject);
        var log = new List<string>();
        // The routine captures this variable but reads it only after its wait, when StartSequence
        // has returned and set it. In the first step it would still be null.
        Sequence? self = null;
        IEnumerator Routine()
        {
            try
            {
                log.Add("step 1");
                yield return Wait.Seconds(0.5f);
                log.Add("step 2");
                if (ending == Ending.ItselfFromInside)
                {
                    probe.StopSequence(self);
                    log.Add("step 2 finishes its own code");
                }
                yield return null;
                log.Add("never");
            }
            finally
            {
                log.Add("finally");
            }
        }

        self = probe.StartSequence(Routine(), "Song");
        // The wait takes 30 frames, so 31 carry the routine through step 2, where it stops itself.
        if (ending == Ending.ItselfFromInside) w.Frames(31);
        else
        {
            // After two frames the routine is still in its 30-frame wait, suspended inside the try
            // block, so the stop has to run the finally block from outside.
            w.Frames(2);
            switch (ending)
            {
                case Ending.ByName: probe.StopSequence("Song"); break;
                case Ending.ByHandle: probe.StopSequence(self); break;
                case Ending.AllOfOwner: probe.StopAllSequences(); break;
                case Ending.OwnerDestroyed: w.Scene.Destroy(probe.GameObject); break;
                case Ending.ParentDestroyed: w.Scene.Destroy(parent.GameObject); break;
            }
            // A destroy takes effect at the end of the frame; a stop at once.
            if (ending is Ending.OwnerDestroyed or Ending.ParentDestroyed) w.Frames(1);
            else Assert.Equal(["step 1", "finally"], log);
        }
        // Goes well past the end of the original wait, so a sequence still alive would log step 2
        // and a second cleanup would log finally again.
        w.Frames(60);

        string[] expected = ending == Ending.ItselfFromInside
            ? ["step 1", "step 2", "step 2 finishes its own code", "finally"]
            : ["step 1", "finally"];
        Assert.Equal(expected, log);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void A_sequence_started_by_a_cleanup_lives_on()
    {
        using var w = new EngineWorld();
        var probe = w.Add<Probe>("p");
        var ticks = 0;
        IEnumerator Ticker() { while (true) { ticks++; yield return null; } }
        IEnumerator Routine()
        {
            try { yield return Wait.Seconds(10); }
            finally { probe.StartSequence(Ticker(), "after"); }
        }
        probe.StartSequence(Routine());
        // The stop runs the finally block, which starts Ticker while StopAllSequences is still at
        // work. Only sequences that existed when the call began may end, so the new one must
        // survive.
        probe.StopAllSequences();
        w.Frames(3);
        Assert.True(probe.IsSequenceRunning("after"));
        // One step when the cleanup started it, then one in each of the three frames.
        Assert.Equal(4, ticks);
    }

    public sealed class NamedRoutines : Behaviour
    {
        public int Steps;

        // The routine started by name.
        public IEnumerator Count() { while (true) { Steps++; yield return null; } }
    }
}
