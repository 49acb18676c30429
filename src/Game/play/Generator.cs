using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The balloon spawner, in the scene object named "Generator".</summary>
public sealed class Generator : Behaviour
{
    /// <summary>Starts a balloon game of <paramref name="countshar"/> balloons.</summary>
    public void PlayGen(int countshar)
    {
    }

    /// <summary>Ends spawning and hides the container.</summary>
    public void StopGen()
    {
    }
}
