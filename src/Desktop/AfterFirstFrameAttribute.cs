namespace BalloonNumbers.Desktop;

/// <summary>
/// Marks a type of the window host that runs only once the first frame is on screen (keeping the
/// screen awake, opening links): the drawing warm-up leaves it alone, and compiling it early would
/// load the session bus library for nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface, Inherited = false)]
sealed class AfterFirstFrameAttribute : Attribute;
