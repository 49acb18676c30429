using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The running grid build, kept by handle.</summary>
    public Sequence? buildcat;

    /// <summary>Builds the grid for page <paramref name="str"/>; the catalogue screen fills it in.</summary>
    public IEnumerator BuildCat(int str, bool sam)
    {
        yield break;
    }

    /// <summary>Ends a running balloon game.</summary>
    public void StopGener()
    {
    }
}
