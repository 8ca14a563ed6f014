using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

// The toast and pushed data.
public sealed partial class SceneLobbyUI
{
    public const float ToastFlipSeconds = 0.25f;
    public const float ToastSeconds = 1.25f;
    public const string PushDiamonds = "DIA";

    private static readonly WaitForSeconds wait125 = new(ToastSeconds);

    /// <summary>Shows the toast; a newer one replaces the text at once and stays 1.25 s from then.</summary>
    public void ShowNotification(string text)
    {
        if (goNotification is null)
        {
            World.Log.Info("lobby notification: " + text);
            return;
        }
        if (lblNotification is not null)
            lblNotification.Text = text;
        goNotification.SetActive(true);
        var t = goNotification.Transform;
        t.RewindTweens();
        t.KillTweens();
        if (hideNotificationRoutine is not null)
        {
            StopCoroutine(hideNotificationRoutine);
            t.LocalRotation = Quaternion.Identity;
        }
        t.TweenLocalRotate(notificationFlipEuler, ToastFlipSeconds).From(relative: true);
        hideNotificationRoutine = StartCoroutine(HideNotification());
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

    /// <summary>
    /// Data pushed to the device. Only diamonds of a whole amount of at least 1 are kept: stored as mail,
    /// saved at once, and only then announced. Any other key or value stores and shows nothing.
    /// </summary>
    public void ProcessPushData(string key, string value)
    {
        if (key != PushDiamonds
            || !int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int amount) || amount < 1)
        {
            World.Log.Warning($"lobby: pushed data {key}={value} is not a diamond gift; ignored");
            return;
        }
        if (Record is not { IsLoaded: true } r)
        {
            World.Log.Error($"lobby: pushed {amount} diamonds arrived while the record is not loaded; not stored");
            return;
        }
        r.lstPostboxData.Add(new PostboxDataItem { ItemAmount = amount, ItemPrefix = Balance.GetMailText(2) });
        r.SaveLocal();
        ShowNotification(string.Format(CultureInfo.InvariantCulture, "[{0}] {1} +{2}", QvConst.GetText(138), QvConst.GetText(120), amount));
    }
}
