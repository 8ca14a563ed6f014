/*
 * Checks how outlines and shadows leave the text components. For UI labels the effect becomes
 * extra text items drawn under the real ones, so the first test inspects the item list of a
 * UiHost. For 3D text the effect travels as a style on a single billboard, so the second test
 * reads the draw list of an FxHost.
 */
using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tests.Fx;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class TextEffectTests
{
    [Theory]
    [InlineData(TextEffect.Outline, 8)]
    [InlineData(TextEffect.Shadow, 1)]
    public void A_labels_outline_or_shadow_goes_out_ahead_of_its_text_scaled_and_faded_with_it(TextEffect effect, int copies)
    {
        // The markup splits the label into a coloured and a plain run, and the two parents supply
        // a fade of 0.5 and, further down, a scale of 2.
        using var host = new UiHost(ui => ui
            .Panel("Fade", 1, alpha: 0.5f, children: p => p.Group("Big", Vector2.Zero, children: g => g
                .Label("Label", "[ff0000]12[-] gold", Vector2.Zero, 30))));
        var label = host.Tree.Get<UiLabel>("Label");
        label.Effect = effect;
        label.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        label.EffectDistance = 1.5f;
        host.Tree.Object("Big").Transform.LocalScale = new Vector3(2, 2, 1);
        host.Step();

        var items = host.Items.Where(i => i.Kind == UiItemKind.Text).ToList();
        // Both runs, the coloured one and the plain one, get their copies; the text itself comes last.
        Assert.Equal(2 * copies + 2, items.Count);
        // Relies on the order of the list: the two real runs are last, and everything before them
        // is a copy.
        var text = items[^2..];
        var under = items[..^2];
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), text[0].Color);
        Assert.All(under, u =>
        {
            // The effect colour's alpha 0.8 is multiplied by the panel's 0.5, and the red of the
            // markup does not reach the copies.
            Assert.Equal(new Color(0f, 0f, 0f, 0.4f), u.Color);
            var own = text.Single(t => t.Text == u.Text);
            var offset = new Vector2(u.X - own.X, u.Y - own.Y);
            // 1.5 units at scale 2: round the text for an outline, down and right for a shadow.
            if (effect == TextEffect.Shadow) Assert.Equal(new Vector2(3f, 3f), offset);
            else Assert.Equal(3f, offset.Length(), 3);
        });
    }

    [Fact]
    public void Text_without_an_effect_carries_none_and_3d_text_carries_its_outline_style()
    {
        using var ui = new UiHost(b => b.Label("Plain", "x", Vector2.Zero));
        Assert.Equal(Color.White, ui.Items.Single().Color);

        var host = new FxHost(rendering: true);
        var text = host.Make(() => new GameObject("Text").AddComponent<WorldText>());
        text.Text = "1.5K";
        text.Effect = TextEffect.Outline;
        text.Alpha = 0.5f;
        host.Step();

        var item = host.DrawList.Billboards.Single();
        // Only Effect was set, so the colour and width are the defaults of WorldText. The style
        // keeps its alpha of 0.9; the text's 0.5 is on the item colour alone.
        Assert.Equal(new TextStyle(TextEffect.Outline, new Color(0f, 0f, 0f, 0.9f), 0.08f), item.Style);
        Assert.Equal(0.5f, item.Color.A, 3);   // the backend fades the outline with the text
        host.Step();
        Assert.Same(item.Style, host.DrawList.Billboards.Single().Style);   // one style for every frame
        text.Effect = TextEffect.None;
        host.Step();
        Assert.Null(host.DrawList.Billboards.Single().Style);
    }
}
