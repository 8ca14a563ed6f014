using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>Ground indicators of the hero's reach, one child each; one of them is shown at a time.</summary>
public sealed class RangeIndicators : Component
{
    public string? Current { get; private set; }

    public void SelectSpellIndicator(string name)
    {
        Current = null;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            bool chosen = child.Name == name;
            child.SetActive(chosen);
            if (chosen)
                Current = name;
        }
    }
}
