using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// Writes every fixed caption of the play scene's panels once, when the scene starts, from the text
/// table of the stored language: menu names, panel titles, column headings, button captions and the
/// static parts of reward rows. Captions that change while playing belong to their panels. A
/// language change reloads the scene, which runs the pass again.
/// </summary>
public sealed partial class ScenePlayLang : Component
{
    public QvkCommon? qvkCommon;

    public UiLabel?[] menuItems = new UiLabel?[16];
    public UiLabel?[] panelUPG = new UiLabel?[49];
    public UiLabel?[] panelGear = new UiLabel?[81];
    public UiLabel?[] panelSummon = new UiLabel?[15];
    public UiLabel?[] panelSummonIncentive = new UiLabel?[15];
    public UiLabel?[] panelSummonDropRate = new UiLabel?[6];
    public UiLabel?[] panelQuest = new UiLabel?[38];
    public UiLabel?[] panelShop = new UiLabel?[4];
    public UiLabel?[] panelDungeon = new UiLabel?[4];
    public UiLabel?[] panelBuff = new UiLabel?[4];
    public UiLabel?[] panelRank = new UiLabel?[4];
    public UiLabel?[] panelPostbox = new UiLabel?[3];
    public UiLabel?[] panelOption = new UiLabel?[8];
    public UiLabel?[] panelAskReview = new UiLabel?[3];
    public UiLabel?[] panelQuit = new UiLabel?[4];
    public UiLabel?[] panelForcedUpdate = new UiLabel?[2];
    public UiLabel?[] panelStageSelect = new UiLabel?[3];
    public UiLabel?[] panelThirtyDays = new UiLabel?[21];
    public UiLabel?[] panelRecovery = new UiLabel?[3];
    public UiLabel?[] panelOffline = new UiLabel?[4];
    public UiLabel? panelLoading;

    /// <summary>The single label's name among the arrays' names, for its slot mark.</summary>
    public const string PanelLoadingSlot = nameof(panelLoading);

    // After the text loader (which wakes first) has filled the table for the stored language.
    protected override void Start() => Apply();

    /// <summary>Writes every bound label of the table; a label the scene does not have yet is left out.</summary>
    public void Apply()
    {
        var locale = (qvkCommon ?? World.FindObjectOfType<QvkCommon>())?.USER_LOCALE ?? QvConst.LANG.ENG;
        foreach (var (array, index, text) in Bindings(locale))
        {
            if (Label(array, index) is { } label)
                label.Text = text();
        }
    }

    /// <summary>The label bound at <paramref name="index"/> of the array named <paramref name="array"/>, if any.</summary>
    public UiLabel? Label(string array, int index)
    {
        if (array == PanelLoadingSlot) return index == 0 ? panelLoading : null;
        var labels = Array(array);
        return (uint)index < (uint)labels.Length ? labels[index] : null;
    }

    /// <summary>Puts every label marked with a <see cref="LangSlot"/> under <paramref name="root"/> into its array element.</summary>
    public void Bind(Transform root)
    {
        foreach (var slot in root.GameObject.GetComponentsInChildren<LangSlot>(includeInactive: true))
        {
            var label = slot.GetComponent<UiLabel>()
                ?? throw new InvalidOperationException($"{slot.GameObject.Name} is marked {slot.array} {slot.index} but is no label.");
            if (slot.array == PanelLoadingSlot)
            {
                panelLoading = label;
                continue;
            }
            var labels = Array(slot.array);
            if ((uint)slot.index >= (uint)labels.Length || labels[slot.index] is not null)
                throw new InvalidOperationException($"{slot.GameObject.Name}: {slot.array} {slot.index} is outside the array or bound twice.");
            labels[slot.index] = label;
        }
    }

    private UiLabel?[] Array(string name) => name switch
    {
        nameof(menuItems) => menuItems,
        nameof(panelUPG) => panelUPG,
        nameof(panelGear) => panelGear,
        nameof(panelSummon) => panelSummon,
        nameof(panelSummonIncentive) => panelSummonIncentive,
        nameof(panelSummonDropRate) => panelSummonDropRate,
        nameof(panelQuest) => panelQuest,
        nameof(panelShop) => panelShop,
        nameof(panelDungeon) => panelDungeon,
        nameof(panelBuff) => panelBuff,
        nameof(panelRank) => panelRank,
        nameof(panelPostbox) => panelPostbox,
        nameof(panelOption) => panelOption,
        nameof(panelAskReview) => panelAskReview,
        nameof(panelQuit) => panelQuit,
        nameof(panelForcedUpdate) => panelForcedUpdate,
        nameof(panelStageSelect) => panelStageSelect,
        nameof(panelThirtyDays) => panelThirtyDays,
        nameof(panelRecovery) => panelRecovery,
        nameof(panelOffline) => panelOffline,
        _ => throw new ArgumentException($"No label array is named {name}.", nameof(name)),
    };
}
