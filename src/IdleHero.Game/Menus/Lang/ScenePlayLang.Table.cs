/*
 * Pairs the label slots of the pass with delegates that compose their texts. Apply walks the
 * sequence from Bindings, looks up the label by array name and index, and calls the delegate only
 * when a label is there. The sequence is lazy, so a binding is made as the walk reaches it, and
 * the text table is read when its delegate runs; the table must be filled by then. Indexes here
 * have to agree with the array sizes and the LangSlot marks: one past the end finds no label and
 * its text is silently dropped, while an unknown array name throws.
 */
using System.Globalization;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

// What each label of the pass shows, array by array in the order the pass writes them.
public sealed partial class ScenePlayLang
{
    /// <summary>
    /// Text is a delegate rather than a finished string, so enumerating the bindings alone looks up
    /// no text.
    /// </summary>
    public readonly record struct Binding(string Array, int Index, Func<string> Text);

    private static string T(int id) => QvConst.GetText(id);

    /// <summary>A text whose at signs are line breaks.</summary>
    private static string Lines(int id) => QvConst.GetText(id).Replace("@", "\n");

    /// <summary>
    /// Only braces in the format are placeholders; square-bracket tags pass through, and braces
    /// inside an inserted text are not parsed again.
    /// </summary>
    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Every binding of the pass for a player of <paramref name="locale"/>, in writing order.</summary>
    public static IEnumerable<Binding> Bindings(QvConst.LANG locale)
    {
        Binding B(string array, int index, Func<string> text) => new(array, index, text);
        // The locale passed in picks multiplier labels, the times word and day order; T takes no
        // locale, so the loaded table has to be in the same language.
        string Multiplier(int tier) => Balance.GetMultiplierLabel(locale, tier);

        int[] menu = [131, 132, 133, 134, 135, 136, 137, 139, 138, 141, 164, 179, 180];
        // The copy into id matters: a for loop has one i for all its rounds, so a delegate using i
        // and run after the walk moved on would read a later element or run past the array. The
        // other loops copy for the same reason. These 13 ids fill slots 0 to 12, and the three
        // lines below complete the 16.
        for (int i = 0; i < menu.Length; i++) { int id = menu[i]; yield return B(nameof(menuItems), i, () => T(id)); }
        yield return B(nameof(menuItems), 13, () => Lines(181));
        yield return B(nameof(menuItems), 14, () => Lines(250));
        yield return B(nameof(menuItems), 15, () => T(27));

        const string upg = nameof(panelUPG);
        yield return B(upg, 0, () => T(182));
        yield return B(upg, 1, () => T(183));
        yield return B(upg, 2, () => T(184));
        yield return B(upg, 3, () => T(187));
        // Slots 4 to 11 show tiers 1 to 8, so slot 4 asks for tier 1 and slot 11 for tier 8.
        for (int i = 4; i <= 11; i++) { int k = i - 3; yield return B(upg, i, () => F("[ff6400][{0}] [ffffff]{1}", Multiplier(k), T(188))); }
        for (int i = 12; i <= 20; i++) yield return B(upg, i, () => Lines(185));
        for (int i = 21; i <= 27; i++)
        {
            // Tiers start again at 1 here: slot 21 shows tier 1 and slot 27 tier 7.
            int k = i - 20;
            yield return B(upg, i, () => F("[FF2200][{0}] [ffee00]{1} {2} {3}", T(186), Multiplier(k), T(188), T(189)));
        }
        int[] bonus = [187, 190, 191, 192, 193];
        for (int i = 0; i < bonus.Length; i++) { int id = bonus[i]; yield return B(upg, 28 + i, () => T(id)); }
        for (int i = 33; i <= 37; i++) yield return B(upg, i, () => Lines(185));
        int[] unlockLevels = [50, 100, 200, 300];
        for (int i = 0; i < unlockLevels.Length; i++)
        {
            int lv = unlockLevels[i];
            // The level is data of this list, not of the text table: slot 38 ends in "Lv.50", slot
            // 41 in "Lv.300".
            yield return B(upg, 38 + i, () => F("[FF2200][{0}] [ffee00]{1} Lv.{2}", T(186), T(194), lv));
        }
        for (int i = 0; i < 3; i++) { int id = 195 + i; yield return B(upg, 42 + i, () => T(id)); }
        for (int i = 45; i <= 47; i++) yield return B(upg, i, () => Lines(185));
        yield return B(upg, 48, () => T(239));

        const string gear = nameof(panelGear);
        int[] gearHead = [122, 123, 117, 20, 21, 22];
        for (int i = 0; i < gearHead.Length; i++) { int id = gearHead[i]; yield return B(gear, i, () => T(id)); }
        // Three blocks of 25 slots follow the six headings. Integer division gives four slots in a
        // row the same id: i 0 to 3 use 13, i 20 to 23 use 18, and the lone i 24 uses 19. The last
        // slot is 6 + 50 + 24 = 80, the end of the 81-element array.
        for (int p = 0; p < 3; p++)
            for (int i = 0; i < 25; i++) { int id = 13 + i / 4; yield return B(gear, 6 + 25 * p + i, () => T(id)); }

        const string summon = nameof(panelSummon);
        yield return B(summon, 0, () => T(140));
        yield return B(summon, 1, () => F("{0} [ffad00][{1}]", T(20), T(146)));
        yield return B(summon, 2, () => F("{0} [ffad00][{1}][{2}]", T(21), T(125), T(129)));
        yield return B(summon, 3, () => F("{0} [ffad00][{1}][{2}]", T(22), T(126), T(128)));
        for (int i = 4; i <= 14; i++)
        {
            // Slots 4 to 12 repeat 10, 30, 100 three times; 13 and 14 are only 30 and 100, which
            // is why 13 stands with the thirties.
            string count = i is 4 or 7 or 10 ? "10" : i is 5 or 8 or 11 or 13 ? "30" : "100";
            yield return B(summon, i, () => F(count + " {0}", T(235)));
        }

        for (int i = 0; i <= 11; i++) yield return B(nameof(panelSummonIncentive), i, () => T(18));
        for (int i = 0; i < 3; i++) { int id = 20 + i; yield return B(nameof(panelSummonIncentive), 12 + i, () => T(id)); }

        for (int i = 0; i < 6; i++) { int id = 13 + i; yield return B(nameof(panelSummonDropRate), i, () => T(id)); }

        const string quest = nameof(panelQuest);
        yield return B(quest, 0, () => T(202));
        yield return B(quest, 1, () => T(203));
        yield return B(quest, 2, () => T(205));
        for (int i = 0; i < 8; i++) { int id = 206 + i; yield return B(quest, 3 + i, () => T(id)); }
        for (int i = 11; i <= 19; i++) yield return B(quest, i, () => T(204));
        yield return B(quest, 20, () => T(227));
        // The same eight ids as slots 3 to 10, now at 21 to 28.
        for (int i = 0; i < 8; i++) { int id = 206 + i; yield return B(quest, 21 + i, () => T(id)); }
        yield return B(quest, 29, () => T(228));
        for (int i = 30; i <= 37; i++) yield return B(quest, i, () => T(204));

        yield return B(nameof(panelShop), 0, () => T(214));
        yield return B(nameof(panelShop), 1, () => T(120));
        yield return B(nameof(panelShop), 2, () => F("100 {0}", T(215)));
        yield return B(nameof(panelShop), 3, () => F("500 {0}", T(215)));

        int[] dungeon = [221, 222, 224, 225];
        for (int i = 0; i < dungeon.Length; i++) { int id = dungeon[i]; yield return B(nameof(panelDungeon), i, () => T(id)); }

        // Korean counts the multiple with its own word.
        string times = locale == QvConst.LANG.KOR ? "배" : "X";
        yield return B(nameof(panelBuff), 0, () => T(243));
        // The times word is joined to the format itself, giving "5X" or "5배" after the inserted
        // text.
        yield return B(nameof(panelBuff), 1, () => F("[ffff00]{0} [00ff00]5" + times, T(145)));
        yield return B(nameof(panelBuff), 2, () => F("[ffff00]{0} [00ff00]5" + times, T(147)));
        yield return B(nameof(panelBuff), 3, () => F("[ffff00]{0} [00ff00]50" + times, T(146)));

        yield return B(nameof(panelRank), 0, () => T(201));
        yield return B(nameof(panelRank), 1, () => T(198));
        yield return B(nameof(panelRank), 2, () => Lines(199));
        yield return B(nameof(panelRank), 3, () => T(200));

        int[] postbox = [138, 176, 177];
        for (int i = 0; i < postbox.Length; i++) { int id = postbox[i]; yield return B(nameof(panelPostbox), i, () => T(id)); }

        int[] option = [165, 166, 167, 168, 169, 170, 247, 248];
        for (int i = 0; i < option.Length; i++) { int id = option[i]; yield return B(nameof(panelOption), i, () => T(id)); }

        yield return B(nameof(panelAskReview), 0, () => Lines(171));
        yield return B(nameof(panelAskReview), 1, () => T(172));
        yield return B(nameof(panelAskReview), 2, () => T(173));

        yield return B(nameof(panelQuit), 0, () => T(157));
        yield return B(nameof(panelQuit), 1, () => T(158));
        yield return B(nameof(panelQuit), 2, () => T(12));
        yield return B(nameof(panelQuit), 3, () => Lines(245));

        yield return B(nameof(panelForcedUpdate), 0, () => T(24));
        yield return B(nameof(panelForcedUpdate), 1, () => T(25));

        int[] stageSelect = [152, 226, 153];
        for (int i = 0; i < stageSelect.Length; i++) { int id = stageSelect[i]; yield return B(nameof(panelStageSelect), i, () => T(id)); }

        // English names the day before its number, the other languages after it.
        yield return B(nameof(panelThirtyDays), 0, () => T(240));
        for (int n = 1; n <= 20; n++)
        {
            // Slot 0 holds the title, so day n sits at index n. The number becomes part of the
            // format: day 3 gives "{0} 3" in English and "3 {0}" otherwise.
            string day = n.ToString(CultureInfo.InvariantCulture);
            yield return B(nameof(panelThirtyDays), n, () => locale == QvConst.LANG.ENG ? F("{0} " + day, T(241)) : F(day + " {0}", T(241)));
        }

        yield return B(nameof(panelRecovery), 0, () => Lines(249));
        yield return B(nameof(panelRecovery), 1, () => T(39));
        yield return B(nameof(panelRecovery), 2, () => T(12));

        int[] offline = [251, 145, 147, 39];
        for (int i = 0; i < offline.Length; i++) { int id = offline[i]; yield return B(nameof(panelOffline), i, () => T(id)); }

        // A single label, not an array; the lookup accepts only index 0 under this name.
        yield return B(PanelLoadingSlot, 0, () => T(156));
    }
}
