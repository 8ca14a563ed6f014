namespace IdleHero.Engine.UI;

public sealed partial class UiSystem
{
    // Every woken toggle, active or not, so that a tab on a hidden page still leaves its group.
    private readonly List<UiToggle> _toggles = new();

    internal void AddToggle(UiToggle t) => _toggles.Add(t);

    internal void RemoveToggle(UiToggle t) => _toggles.Remove(t);

    /// <summary>Whether another woken toggle of the group was turned on after <paramref name="t"/>.</summary>
    internal bool NewerOnInGroup(UiToggle t)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var o = _toggles[i];
            if (o != t && o.Value && o.Group == t.Group && o.TurnedOnAt > t.TurnedOnAt && !o.IsDestroyed
                && o.GameObject.Scene == t.GameObject.Scene) return true;
        }
        return false;
    }

    internal void TurnOffOthers(UiToggle on)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t != on && t.Group == on.Group && !t.IsDestroyed && t.GameObject.Scene == on.GameObject.Scene) t.Value = false;
        }
    }
}
