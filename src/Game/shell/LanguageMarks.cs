using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// On the language panel the tile of the voice speaking now stands out. Only looks change: nothing
/// here is traced.
/// </summary>
public sealed class VoiceMark : Behaviour
{
    public gamemanager gm = null!;
    /// <summary>The panel's tiles, in the order of <see cref="VoiceLanguages.Cycle"/>.</summary>
    public Image[] Tiles = null!;

    /// <summary>A warm paper behind the voice speaking now.</summary>
    static readonly Color CurrentTile = Color.FromHex("#FFF1C9");

    protected override void Update()
    {
        var voice = gm.Voice?.Code;
        for (var i = 0; i < Tiles.Length; i++)
        {
            var current = VoiceLanguages.Cycle[i].Code == voice;
            Tiles[i].Border = current ? Palette.Sun : Palette.Sky;
            Tiles[i].BorderWidth = current ? 12 : 4;
            Tiles[i].Color = current ? CurrentTile : Color.White;
        }
    }
}

/// <summary>A padlock over the language button's flag while the block switch is on (the button then does nothing).</summary>
public sealed class LanguageLock : Behaviour
{
    public gamemanager gm = null!;
    /// <summary>The shade over the flag.</summary>
    public Image Shade = null!;
    /// <summary>The padlock picture on it.</summary>
    public Image Padlock = null!;

    protected override void Update()
    {
        var blocked = gm.ChangeLngBool;
        Shade.Color = blocked ? Palette.Shade : Color.Clear;
        Padlock.Color = blocked ? Color.White : Color.Clear;
    }
}
