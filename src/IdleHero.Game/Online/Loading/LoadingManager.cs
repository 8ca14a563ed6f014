using System.Collections;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Online.Loading;

/// <summary>
/// The loading scene's one component: loads the play scene in the background with its activation
/// held, eases the bar toward the load's progress (and toward full once the load is held at 0.9),
/// and lets the play scene take over once the bar reaches 0.99.
/// </summary>
public sealed class LoadingManager : Component
{
    public const string TargetSceneName = "Scene Play";
    public const float HoldPoint = 0.9f;
    public const float ActivateAt = 0.99f;
    public const string LabelFormat = "{0:F1}%";

    public UiSprite? sprLoading;
    public UiLabel? lblLoading;
    public SceneLoadOperation? loadOperation;

    /// <summary>The scene loaded; the play scene unless the scene data names another.</summary>
    public string sceneName = TargetSceneName;

    /// <summary>Where a refused load goes instead, so the player is not left on a bar that never moves.</summary>
    public string? fallbackSceneName;

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        var op = loadOperation = World.Scenes.LoadAsync(sceneName);
        if (op.Rejected)
        {
            World.Log.Error($"loading: the engine refused to load '{sceneName}'; leaving the loading scene");
            if (fallbackSceneName is { } fallback && World.Scenes.IsRegistered(fallback))
                World.Scenes.Load(fallback);
            yield break;
        }
        op.AllowSceneActivation = false;
        float t = 0f;
        if (op.IsDone)
            yield break;
        yield return null;
        while (true)
        {
            t += Time.DeltaTime;
            float p = op.Progress;
            float f = Fill;
            float k = Math.Clamp(t, 0f, 1f);
            if (p >= HoldPoint)
            {
                Fill = f + (1f - f) * k;
                ShowPercent(Fill);
                if (Fill >= ActivateAt)
                    op.AllowSceneActivation = true;
            }
            else
            {
                Fill = f + (p - f) * k;
                ShowPercent(p);
                if (Fill >= op.Progress)
                    t = 0f;
            }
            if (op.IsDone || op.Rejected)
                yield break;
            yield return null;
        }
    }

    // The bar's fill is the state; without a bar in the scene data a clamped value stands in for it.
    private float _fill;

    private float Fill
    {
        get => sprLoading?.FillAmount ?? _fill;
        set
        {
            if (sprLoading is not null)
                sprLoading.FillAmount = value;
            else
                _fill = Math.Clamp(value, 0f, 1f);
        }
    }

    private void ShowPercent(float fraction)
    {
        if (lblLoading is not null)
            lblLoading.Text = string.Format(World.Culture, LabelFormat, fraction * 100f);
    }
}
