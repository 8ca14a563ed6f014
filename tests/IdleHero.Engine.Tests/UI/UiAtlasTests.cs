/*
 * Checks the sprites an atlas hands out by name and a sample scene that draws with them. The first
 * tests ask a new UiAtlas for names and look at the RGBA bytes of the images, or expect null for
 * names outside its ranges. The last one loads the sample scene into a UiHost and reads the drawn
 * items before and after a tap on a tab.
 */
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiAtlasTests
{
    public static TheoryData<string> NamedSprites()
    {
        var data = new TheoryData<string>();
        for (int g = 0; g <= 6; g++) data.Add($"class_{g}");
        // Takes the first, a middle and the last number of each part; names have two digits, such
        // as "weapon_01".
        foreach (var part in new[] { "weapon", "necklace", "ring" })
            foreach (int i in new[] { 1, 13, 25 }) data.Add($"{part}_{i:00}");
        foreach (var code in UiAtlas.FlagCodes) data.Add($"flag_{code}");
        foreach (var name in UiAtlas.ShapeNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void Every_named_sprite_is_painted_with_visible_pixels(string name)
    {
        var image = new UiAtlas().Get(name);
        Assert.NotNull(image);
        Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
        // Every fourth byte is a pixel's alpha, so at least one pixel must be nearly opaque; an
        // empty image of the right size would fail.
        Assert.Contains(image.Rgba.Where((_, i) => i % 4 == 3), a => a > 200);
    }

    /// <summary>
    /// Covers the edges: class 7 is one past the last, weapons 00 and 26 lie just outside 1 to 25,
    /// and "weapon_1" lacks the leading zero.
    /// </summary>
    [Theory]
    [InlineData("class_7")]
    [InlineData("weapon_00")]
    [InlineData("weapon_26")]
    [InlineData("weapon_1")]
    [InlineData("flag_xx")]
    [InlineData("nothing")]
    public void Unknown_names_have_no_image(string name) => Assert.Null(new UiAtlas().Get(name));

    [Fact]
    public void Icons_differ_by_grade_and_added_sprites_are_served_by_name()
    {
        var atlas = new UiAtlas();
        Assert.NotEqual(atlas.Get("weapon_01")!.Rgba, atlas.Get("weapon_25")!.Rgba);
        // Asking twice returns the same image object, not a second painting.
        Assert.Same(atlas.Get("ring_03"), atlas.Get("ring_03"));

        atlas.Add("boss_icon", 8, 8, c => c.Rect(0, 0, 8, 8, Color.Red));
        // Byte 0 is the red channel of the first pixel.
        Assert.Equal(255, atlas.Get("boss_icon")!.Rgba[0]);
    }

    [Fact]
    public void The_sample_panel_draws_three_scripts_partial_fills_and_switches_pages_by_tab()
    {
        using var host = new UiHost(_ => { }, render: true);
        UiSampleScene.Register(host.World);
        // The scene must be registered before it can be loaded by name, and the step afterwards
        // produces the items read below.
        host.World.LoadSceneNow(UiSampleScene.SceneName);
        host.Step();

        var texts = host.Items.Where(i => i.Kind == UiItemKind.Text).Select(i => i.Text!).ToArray();
        Assert.Contains(texts, t => t.Contains("공격력"));
        Assert.Contains(texts, t => t.Contains("攻擊力"));
        Assert.Contains(texts, t => t.Contains("Attack"));
        // Colour tags must have been parsed out of the text, not drawn as characters.
        Assert.DoesNotContain(texts, t => t.Contains("[ff"));
        Assert.Contains(host.Items, i => i.Kind == UiItemKind.Sprite && i.Fill is > 0f and < 1f && i.FillMode == FillMode.Radial);
        Assert.Contains(host.Items, i => i.Kind == UiItemKind.Sprite && i.Fill is > 0f and < 1f && i.FillMode == FillMode.Vertical);
        Assert.All(host.Items.Where(i => i.Sprite is not null), i => Assert.NotNull(host.World.Render.Sprites!.Get(i.Sprite!)));
        // The flag is absent before the tap, so finding it afterwards proves that the tap changed
        // the page.
        Assert.DoesNotContain(host.Items, i => i.Sprite == "flag_kr");

        var tab = host.World.Find("Sprite Tab Flags")!.GetComponent<UiWidget>()!;
        host.Tap(tab.ScreenRect.Center);
        Assert.Contains(host.Items, i => i.Sprite == "flag_kr");
        Assert.Null(host.World.Find("Page Gear"));
    }
}
