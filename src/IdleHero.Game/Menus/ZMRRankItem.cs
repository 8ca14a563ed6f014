using System.Globalization;
using System.Text;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// What the three ranking rows share: the crown of the first three places or the rank number,
/// the player's name and the flag of the player's language. Names and flags come from a table
/// other clients write, so a name is shown as plain text and an unknown flag as the first one.
/// </summary>
public abstract class ZMRRankItem : Component
{
    public UiSprite? sprRankBadge;
    public UiSprite? sprRankFlag;
    public UiLabel? lblRankIdx;
    public UiLabel? lblRankUsername;

    protected void SetCommon(int rank, string username, int flag)
    {
        if (rank is >= 1 and <= 3)
        {
            if (sprRankBadge is not null)
            {
                sprRankBadge.SpriteName = $"rank{rank}_crown";
                sprRankBadge.Color = Color.White;
            }
            if (lblRankIdx is not null)
                lblRankIdx.Text = "";
        }
        else if (lblRankIdx is not null)
        {
            lblRankIdx.Text = rank >= 4 ? Balance.GetRankLabel(rank) : "";
        }
        if (lblRankUsername is not null)
        {
            lblRankUsername.Markup = false;
            lblRankUsername.Text = ShownName(username);
        }
        if (sprRankFlag is not null)
            sprRankFlag.SpriteName = FlagSprite(flag);
    }

    /// <summary>The flag sprite of a language; a language outside the known ones shows the first flag.</summary>
    public static string FlagSprite(int flag) =>
        "flag_" + QvConst.CountryCodes[(uint)flag < (uint)QvConst.CountryCodes.Length ? flag : 0];

    /// <summary>
    /// A name as a row shows it: without control or direction-changing characters (which would
    /// turn the row's text around), at most as long as the longest name the lobby accepts.
    /// </summary>
    public static string ShownName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        var kept = new StringBuilder(Math.Min(name.Length, UsernameRule.MaxLength));
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsControl(c) || IsDirectionControl(c))
                continue;
            if (char.IsSurrogate(c))
            {
                // A pair is kept whole or not at all; a lone half is dropped.
                if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]) && kept.Length + 2 <= UsernameRule.MaxLength)
                    kept.Append(c).Append(name[++i]);
                else if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                    break;
                continue;
            }
            if (kept.Length == UsernameRule.MaxLength)
                break;
            kept.Append(c);
        }
        return kept.ToString();
    }

    private static bool IsDirectionControl(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

/// <summary>A row of the hero-level ranking.</summary>
public sealed class ZMRRankItem1 : ZMRRankItem
{
    public UiLabel? lblCharLv;

    public void SetItemDetails(int rank, string username, int level, int flag)
    {
        SetCommon(rank, username, flag);
        if (lblCharLv is not null)
            lblCharLv.Text = string.Format(CultureInfo.InvariantCulture, "LV.{0}", level);
    }
}

/// <summary>A row of the battle-power ranking.</summary>
public sealed class ZMRRankItem2 : ZMRRankItem
{
    public UiLabel? lblRankBattlePower;

    public void SetItemDetails(int rank, string username, string powerText, int flag)
    {
        SetCommon(rank, username, flag);
        if (lblRankBattlePower is not null)
        {
            // Written by the other player's client: shown as it stands, never as colour codes.
            lblRankBattlePower.Markup = false;
            lblRankBattlePower.Text = powerText;
        }
    }
}

/// <summary>A row of the best-stage ranking.</summary>
public sealed class ZMRRankItem3 : ZMRRankItem
{
    public UiLabel? lblRankStage;

    public void SetItemDetails(int rank, string username, int stage, int flag)
    {
        SetCommon(rank, username, flag);
        if (lblRankStage is not null)
            lblRankStage.Text = stage.ToString("N0", CultureInfo.InvariantCulture);
    }
}
