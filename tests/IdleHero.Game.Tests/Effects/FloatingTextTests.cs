/*
 * Checks the numbers that float up from a hit monster: their wording, colour, size, parent, reuse
 * and outline. One test goes through TakeDamage to cover the critical rules, while the others call
 * ShowFloatingText directly with a chosen colour value and size. Both ways leave the newest text
 * in lastFloatingText and lastFloatingLabel, which the tests read. Texts are pooled, so the reuse
 * tests wait 1.2 seconds for the first one to finish before asking for the next.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Effects;

public class FloatingTextTests
{
    /// <summary>
    /// Colour follows the multiplier and the roll: 1 is white even when doubled, a successful roll
    /// is red or, doubled, green, and a multiplier above 1 without a roll is yellow or, doubled,
    /// blue. Tier 4 gives 10 without the roll and 20 with it. Korean puts the X before the number.
    /// </summary>
    public static TheoryData<int, bool, int, bool, QvConst.LANG, string, QvConst.COLOR> Hits => new()
    {
        // tier, critical roll succeeds, multiplier, doubled, language, form, colour
        { 0, true, 1, false, QvConst.LANG.ENG, "{1}", QvConst.COLOR.WHITE },
        { 1, true, 2, false, QvConst.LANG.ENG, "{0}X\n{1}", QvConst.COLOR.RED },
        { 1, true, 2, true, QvConst.LANG.ENG, "{0}X\n{1}", QvConst.COLOR.GREEN },
        { 1, false, 1, true, QvConst.LANG.ENG, "{1}", QvConst.COLOR.WHITE },
        { 3, false, 5, false, QvConst.LANG.ENG, "{0}X\n{1}", QvConst.COLOR.YELLOW },
        { 3, false, 5, true, QvConst.LANG.TW, "{0}X\n{1}", QvConst.COLOR.BLUE },
        { 4, true, 20, false, QvConst.LANG.KOR, "X{0}\n{1}", QvConst.COLOR.RED },
        { 4, false, 10, true, QvConst.LANG.KOR, "X{0}\n{1}", QvConst.COLOR.BLUE },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_floats_its_damage_in_the_form_and_colour_of_its_critical_tier(int tier, bool crit, int m, bool doubled,
        QvConst.LANG lang, string form, QvConst.COLOR colour)
    {
        // A chance of 1000 or 0 makes the critical roll certain either way, so the result does not
        // hang on the random seed.
        using var s = HeroScene.Create(r => { r.CRIT_TIER = tier; r.CRIT_CHANCE = crit ? 1000 : 0; r.USER_LOCALE = lang; r.UpgAtkLv[0] = 5000; },
            controller: false);
        var mob = s.InFrame(() => s.Monster(new Vector3(4, 0, 4)));
        s.InFrame(() => mob.TakeDamage(1, doubled));

        var damage = Balance.GetSkillDamage(s.Record, s.Record.ATK_FINAL, m, 1, doubled);
        var label = s.Jyn.lastFloatingLabel!;
        Assert.Equal(string.Format(form, m, XXLUnitQv.FormatLocale(damage, lang)), label.Text);
        // Alpha is levelled out before comparing, so the check covers the hue and not the fade.
        Assert.Equal(JYN.FloatingTextColor((int)colour), label.Color.WithAlpha(1f));
        Assert.Equal(5, label.FontSize);
        Assert.Same(mob.Transform.Parent, s.Jyn.lastFloatingText!.Transform.Parent); // outlives its monster
    }

    /// <summary>
    /// The size is divided by the scale and cut to a whole number: 5 / 1.75 is 2.86 and gives 2,
    /// not 3, while 5 / 0.5 gives 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 5, 5)]
    [InlineData(1.75f, 5, 2)]
    [InlineData(0.5f, 5, 10)]
    public void The_font_size_makes_up_for_the_scale_of_the_monster(float scale, int size, int expected)
    {
        using var s = HeroScene.Create(controller: false);
        var mob = s.InFrame(() => s.Monster(new Vector3(4, 0, 4), scale: scale));
        s.InFrame(() => s.Jyn.ShowFloatingText(mob.Transform.Parent, mob.Transform, "9", (int)QvConst.COLOR.WHITE, size));
        Assert.Equal(expected, s.Jyn.lastFloatingLabel!.FontSize);
    }

    /// <summary>
    /// Null marks values outside 0 to 6, for which the text should keep the colour of its template.
    /// </summary>
    public static TheoryData<int, Color?> Colours => new()
    {
        { 0, new Color(1f, 0f, 0f) },
        { 1, new Color(255 / 255f, 80 / 255f, 0f) },
        { 2, new Color(255 / 255f, 235 / 255f, 4 / 255f) },
        { 3, new Color(0f, 1f, 0f) },
        { 4, new Color(0f, 1f, 1f) },
        { 5, new Color(190 / 255f, 50 / 255f, 255 / 255f) },
        { 6, new Color(1f, 1f, 1f) },
        { 7, null },
        { -1, null },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colour_values_map_to_their_colours_and_others_keep_the_template_colour(int value, Color? colour)
    {
        using var s = HeroScene.Create(controller: false);
        var mob = s.InFrame(() => s.Monster(new Vector3(4, 0, 4)));
        s.InFrame(() => s.Jyn.ShowFloatingText(mob.Transform.Parent, mob.Transform, "9", 0, 5)); // leaves a red text in the pool
        // Long enough for the red text to end and return to the pool, so the next call gets a used
        // object whose colour could leak through.
        s.Host.RunSeconds(1.2);
        s.InFrame(() => s.Jyn.ShowFloatingText(mob.Transform.Parent, mob.Transform, "9", value, 5));
        var label = s.Jyn.lastFloatingLabel!;
        var want = colour ?? Color.White; // the template's own colour, not the last use's
        Assert.Equal(want.R, label.Color.R, 3);
        Assert.Equal(want.G, label.Color.G, 3);
        Assert.Equal(want.B, label.Color.B, 3);
        Assert.Same(mob.Transform.Parent, s.Jyn.lastFloatingText!.Transform.Parent);
    }

    [Fact]
    public void A_reused_text_starts_at_its_new_monster_with_the_template_scale()
    {
        using var s = HeroScene.Create(controller: false);
        var (boss, mob) = s.InFrame(() => (s.Monster(new Vector3(-4, 0, 4), "boss", 1.75f), s.Monster(new Vector3(6, 0, 2), "enemy_001")));
        var first = s.InFrame(() => { s.Jyn.ShowFloatingText(boss.Transform.Parent, boss.Transform, "1", 6, 5); return s.Jyn.lastFloatingText!; });
        s.Host.RunSeconds(1.2);
        var second = s.InFrame(() => { s.Jyn.ShowFloatingText(mob.Transform.Parent, mob.Transform, "2", 6, 5); return s.Jyn.lastFloatingText!; });
        // Proves that the object was reused; a fresh one would pass the position and scale checks
        // without testing anything.
        Assert.Same(first, second);
        Assert.Equal(mob.Transform.Position, second.Transform.Position);
        // The first use was on a monster scaled 1.75, and none of that may remain.
        Assert.Equal(Vector3.One, second.Transform.LossyScale);
    }

    [Fact]
    public void Damage_numbers_and_gold_texts_are_drawn_outlined_to_read_on_any_floor()
    {
        using var s = HeroScene.Create(r => r.GOLD = 500);
        s.Host.Step(2);
        s.World.RenderingEnabled = true;
        var mob = s.InFrame(() => s.Monster(new Vector3(4, 0, 4)));
        s.InFrame(() => s.Jyn.ShowFloatingText(mob.Transform.Parent, mob.Transform, "1.2K", (int)QvConst.COLOR.WHITE, 5));
        // A number in the world is one billboard that carries its outline as a style, unlike the
        // gold text below, whose outline is made of separate items.
        var number = Assert.Single(s.World.Render.DrawList.Billboards, b => b.Text == "1.2K");
        Assert.Equal(TextEffect.Outline, number.Style?.Effect);
        Assert.True(number.Style!.Color.A > 0.5f, "a visible outline");

        s.InFrame(() => s.Ui.AddGold(-100, false));
        s.Host.Step();
        var gold = s.World.Render.DrawList.Ui.Where(i => i.Kind == UiItemKind.Text && i.Text == XXLUnitQv.FormatLocaleLong(-100)).ToList();
        Assert.Equal(9, gold.Count);   // eight outline copies under the text
        // The eight copies are black, which leaves one item in the text's own colour.
        Assert.Equal(8, gold.Count(i => i.Color.R == 0f && i.Color.G == 0f && i.Color.B == 0f));
    }
}
