using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>
/// A frame-time readout across the top of the screen, drawn over the interface in every draw pass
/// while it is enabled. It smooths real frame time, so a slowed game clock does not hide a slow frame.
/// </summary>
public sealed class FPSDisplay : Component
{
    public float deltaTime;

    protected override void Awake()
    {
        // The interface draws first, so the readout lands on top of it.
        UiSystem.Install(World);
        ReadoutPass.Of(World);
    }

    protected override void OnEnable() => ReadoutPass.Of(World).Displays.Add(this);

    protected override void OnDisable() => World.GetSystem<ReadoutPass>()?.Displays.Remove(this);

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    /// <summary>The readout: white text centred in a strip of 2 % of the screen's height.</summary>
    public UiItem Item(RenderContext render)
    {
        int w = (int)UiBox.ScreenWidth, h = (int)UiBox.ScreenHeight;
        int size = h * 2 / 100;
        var text = Text;
        float textW = render.TextMeasurer.MeasureWidth(text, size);
        float lineH = render.TextMeasurer.LineHeight(size);
        return new UiItem(UiItemKind.Text, (w - textW) / 2f, (size - lineH) / 2f, textW, lineH, Color.White, Text: text, FontSize: size);
    }

    private sealed class ReadoutPass : IFrameSystem
    {
        public readonly List<FPSDisplay> Displays = [];

        public FramePhase Phase => FramePhase.Draw;

        public static ReadoutPass Of(World world)
        {
            if (world.GetSystem<ReadoutPass>() is { } pass) return pass;
            pass = new ReadoutPass();
            world.AddSystem(pass);
            return pass;
        }

        public void Run(World world)
        {
            foreach (var display in Displays) world.Render.DrawList.Ui.Add(display.Item(world.Render));
        }

        public void OnSceneUnloaded(Scene scene) => Displays.RemoveAll(d => d.IsDestroyed || d.GameObject.Scene == scene);
    }
}
