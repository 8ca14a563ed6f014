using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    public const float BannerFlipSeconds = 0.25f;
    public const int DefaultHudFontSize = 28;

    /// <summary>Shows the one-line banner; a newer message replaces an older one at once and stays 1.25 s.</summary>
    public void ShowNotification(string text)
    {
        if (goNotification is null)
        {
            // A scene without the banner still tells its messages somewhere.
            World.Log.Info("notification: " + text);
            return;
        }
        var t = goNotification.Transform;
        if (hideNotificationRoutine is not null)
        {
            StopCoroutine(hideNotificationRoutine);
            t.CompleteTweens();
        }
        hideNotificationRoutine = StartCoroutine(HideNotification());
        if (lblNotification is not null)
            lblNotification.Text = text;
        t.RewindTweens();
        t.KillTweens();
        t.LocalEulerAngles = notificationFlipEuler;
        t.TweenLocalRotate(Vector3.Zero, BannerFlipSeconds);
        goNotification.SetActive(true);
    }

    private IEnumerator HideNotification()
    {
        yield return wait125;
        if (goNotification is not null)
        {
            goNotification.Transform.KillTweens();
            goNotification.Transform.LocalRotation = Quaternion.Identity;
            goNotification.SetActive(false);
        }
        hideNotificationRoutine = null;
    }

    /// <summary>A floating label over the hero, a little to a random side.</summary>
    public void ShowHudTextII(string text) => SpawnHudText(text, RandomHudOffset(), null);

    /// <summary>The same label of characters written elsewhere: it makes its string only when it is read or drawn.</summary>
    public void ShowHudTextII(ReadOnlySpan<char> text)
    {
        if (SpawnHudLabel(RandomHudOffset(), null) is { } label) label.SetText(text);
    }

    public void ShowHudText(string text, QvConst.COLOR colour, int fontSize) =>
        SpawnHudText(HudColourCode(colour, text), RandomHudOffset(), fontSize == 28 ? null : fontSize);

    public void ShowHudTextCrit(string text, Vector3 point, int multiplier) =>
        SpawnHudText(CritColourCode(multiplier) + text, null, 34, point);

    public static string HudColourCode(QvConst.COLOR colour, string text) => colour switch
    {
        QvConst.COLOR.RED => "[ff4000]" + text,
        QvConst.COLOR.ORANGE => "[eeab45]" + text,
        QvConst.COLOR.YELLOW => "[ffff00]" + text,
        QvConst.COLOR.GREEN => "[6fff00]" + text,
        QvConst.COLOR.BLUE => "[00b8ff]" + text,
        QvConst.COLOR.PURPLE => "[9d3fff]" + text,
        _ => text,
    };

    /// <summary>The colour code of a critical label by its multiplier.</summary>
    public static string CritColourCode(int multiplier) => multiplier switch
    {
        >= 10 and <= 20 => QvConst.CritColors[1],
        >= 50 and <= 100 => QvConst.CritColors[2],
        >= 200 => QvConst.CritColors[3],
        _ => QvConst.CritColors[0],
    };

    private Vector3 RandomHudOffset() => new(World.Random.Range(-1f, 1f), 0f, World.Random.Range(-1f, 1f));

    private void SpawnHudText(string text, Vector3? offset, int? fontSize, Vector3? point = null)
    {
        if (SpawnHudLabel(offset, fontSize, point) is { } label) label.Text = text;
    }

    /// <summary>A hud text spawned over the hero and sent on its way; its label, for the caller's text.</summary>
    private UiLabel? SpawnHudLabel(Vector3? offset, int? fontSize, Vector3? point = null)
    {
        if (goHudText is null || playerTransform is null)
            return null;
        var hero = playerTransform.Position;
        var go = GameObjectUtil.Spawn(goHudText, hero);
        var label = go.GetComponentInChildren<UiLabel>();
        // A reused label starts from the template's size, as a fresh one would.
        if (label is not null)
            label.FontSize = fontSize ?? DefaultHudFontSize;
        if (go.GetComponentInChildren<UIHudKvt>() is { } hud)
        {
            hud.targetPos = point ?? hero + (offset ?? Vector3.Zero);
        }
        return label;
    }

    /// <summary>The banner of a battle-power change since <see cref="rememberedBattlePower"/>; true when one was shown.</summary>
    public bool CheckBattlePowerAndNoti()
    {
        var r = Record;
        var power = r.ATK_FINAL;
        battlePowerDelta = power - rememberedBattlePower;
        if (battlePowerDelta.IsZero)
            return false;
        string format = battlePowerDelta > 0 ? "[ffff00][{0}] [ffffff]{1}\n[00ff00]+{2}" : "[ffff00][{0}] [ffffff]{1}\n[ee2200]-{2}";
        ShowNotification(string.Format(CultureInfo.InvariantCulture, format, QvConst.GetText(130),
            XXLUnitQv.FormatLocaleLong(power, r.USER_LOCALE), XXLUnitQv.FormatLocaleLong(BigInteger.Abs(battlePowerDelta), r.USER_LOCALE)));
        return true;
    }
}
