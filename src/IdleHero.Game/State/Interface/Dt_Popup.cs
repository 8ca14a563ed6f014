using IdleHero.Engine;
using IdleHero.Engine.Tweens;

namespace IdleHero.Game.State;

/// <summary>A pop-up that swells once as it appears; it starts from its rest scale, not from a punch
/// left half-way by an earlier showing.</summary>
public sealed class Dt_Popup_Punch : Component
{
    protected override void OnEnable()
    {
        PresetTweens.Rewind(Transform);
        PresetTweens.Punch(Transform);
    }
}

/// <summary>The same swell, played when a bound button asks for it.</summary>
public sealed class Dt_Popup_PunchByCall : Component
{
    public void DoPunch()
    {
        PresetTweens.Rewind(Transform);
        PresetTweens.Punch(Transform);
    }
}

/// <summary>The gear upgrade effect's burst, played when the upgrade succeeds.</summary>
public sealed class Dt_Popup_Punch_EquipUpg : Component
{
    public void ShowFX()
    {
        PresetTweens.Rewind(Transform);
        PresetTweens.BigPunchFrom(Transform);
    }
}

/// <summary>The same burst on every activation, without undoing a burst still playing.</summary>
public sealed class Dt_Popup_Punch_Long : Component
{
    protected override void OnEnable() => PresetTweens.BigPunchFrom(Transform);
}
