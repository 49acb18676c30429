/*
 * Holds a boolean that a button press inverts through IsOn, so presses and assignments from code
 * reach the listeners by one path.
 */
namespace BalloonNumbers.Engine;

/// <summary>An on/off switch; pressing its button flips it and raises the change event.</summary>
public sealed class Toggle : Component
{
    bool _isOn;
    readonly List<Action<bool>> _changed = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (!SetDrawn(ref _isOn, value)) return;
            // Loops over a copy, so a listener can add another without breaking the enumeration.
            foreach (var l in _changed.ToArray()) l(value);
        }
    }

    public void AddChangeListener(Action<bool> listener) => _changed.Add(listener);

    internal override void OnAwake()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => IsOn = !IsOn);
    }
}
