using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Keeps the focus ring's scanning as the grown-ups chose it: from the first frame, at once after
/// a change on the panel, and within a second of a parent's edit of settings.json.
/// </summary>
public sealed class SwitchScan : Behaviour
{
    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        var s = Settings;
        var on = ScanSettings.On(s);
        // With scanning never switched on the ring is left exactly as keyboard play has it.
        if (!on && !Input.Keyboard.Scanning) return;
        Input.Keyboard.SetScanning(on, ScanSettings.Milliseconds(s) / 1000.0);
    }
}
