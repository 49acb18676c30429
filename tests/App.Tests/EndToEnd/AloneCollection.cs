namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// Tests that run with nothing else of this assembly beside them: the journey records the sound
/// output, and another window test's clips would sound in its recording.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone: the sound output is recorded";
}
