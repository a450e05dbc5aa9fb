/*
 * Tracks the enabled toggles that joined it and, when one goes on, switches the others off through
 * their own setters, so their graphics and events follow.
 */
namespace CasualQuiz.Platform;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Behaviour
{
    [SerializeField] private bool m_AllowSwitchOff;

    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get => m_AllowSwitchOff; set => m_AllowSwitchOff = value; }

    internal void RegisterToggle(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t) => _toggles.All(o => ReferenceEquals(o, t) || !o.isOn);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Iterates a copy, because a listener may enable, disable or regroup toggles and so change
        // the list.
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, on) && t.isOn)
            {
                if (notify) t.isOn = false; else t.SetIsOnWithoutNotify(false);
            }
    }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = m_AllowSwitchOff;
        // Raised for the loop because Toggle.Set would otherwise refuse to switch off the last
        // active toggle; the previous setting is put back afterwards.
        m_AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
            if (sendCallback) t.isOn = false; else t.SetIsOnWithoutNotify(false);
        m_AllowSwitchOff = old;
    }
}
