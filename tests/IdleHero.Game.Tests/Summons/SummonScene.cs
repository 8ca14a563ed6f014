using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Online;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Summons;

/// <summary>
/// The hero test scene with the summon panels built and bound, and a scripted ads service behind
/// the scene's <see cref="MobileAdz"/>. Texts read "t{id}".
/// </summary>
internal sealed class SummonScene : IDisposable
{
    public readonly HeroScene Scene;
    public readonly ScriptedAds Ads = new();
    public MobileAdz Adz = null!;

    public SummonScene(Action<QvkCommon>? setup = null, int seed = 1)
    {
        QvConst.AdsInitialized = false;
        QvConst.PendingAdReward = MobileAdz.NoPendingReward;
        QvConst.SummonPart = 0;
        Scene = HeroScene.Create(setup, seed: seed);
        Scene.InFrame(() =>
        {
            // No save file yet: loading keeps the set-up record and lets it save.
            Scene.Record.LoadLocal();
            var root = Scene.World.ActiveScene!.RootObjects.First(o => o.Name == "UI Root");
            SummonPanels.Build(Ui, root.Transform);
            Adz = new GameObject("MobileAdz", Scene.World.ActiveScene).AddComponent<MobileAdz>();
            Adz.ads = Ads;
            Adz.analytics = Scene.Services;
        });
        Scene.Host.Step(2);
    }

    public ScenePlayUI Ui => Scene.Ui;
    public QvkCommon Record => Scene.Record;

    public void InFrame(Action action) => Scene.InFrame(action);
    public T InFrame<T>(Func<T> action) => Scene.InFrame(action);
    public void Step(int frames = 1) => Scene.Host.Step(frames);

    public int[] Holdings(int part) => part switch
    {
        0 => Record.WEAPON_HOLDING_QTY,
        1 => Record.NECKLACE_HOLDING_QTY,
        _ => Record.RING_HOLDING_QTY,
    };

    public int Held(int part) => Holdings(part).Sum();

    /// <summary>Quest kind 6 (gear summoned) as the repeatable quest counts it.</summary>
    public int SummonQuest => Record.QUEST_REPEAT_PROG[6];

    public int Played(string clip) => Scene.Audio.Played.Count(c => c == clip);

    public string? Banner => Ui.goNotification!.ActiveSelf ? Ui.lblNotification!.Text : null;

    public int ShownSlots => Ui.goSummonItem.Count(s => s!.ActiveSelf);

    public void Dispose()
    {
        Scene.Dispose();
        QvConst.AdsInitialized = false;
        QvConst.PendingAdReward = MobileAdz.NoPendingReward;
    }
}

/// <summary>An ads service the test drives: availability by a flag, shows held until the test ends them.</summary>
internal sealed class ScriptedAds : IRewardedAds
{
    public bool Available = true;
    public readonly List<bool> Consents = [];
    public int Initializations;
    public int Shows;
    private Action<bool, string>? _running;

    public bool IsShowing => _running is not null;

    public void SetConsent(bool granted) => Consents.Add(granted);

    public void Initialize() => Initializations++;

    public bool IsRewardedVideoAvailable() => Available;

    public bool ShowRewardedVideo(Action<bool, string> completed)
    {
        if (_running is not null) return false;
        Shows++;
        _running = completed;
        return true;
    }

    /// <summary>Ends the running video; <paramref name="twice"/> delivers the completion a second time, as a faulty service might.</summary>
    public void End(bool watched, bool twice = false)
    {
        var done = _running ?? throw new InvalidOperationException("no video is running");
        _running = null;
        done(watched, "test");
        if (twice) done(watched, "test");
    }
}
