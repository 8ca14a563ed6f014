using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The mailbox: rows of the local mailbox kept in the record and of the player's row in the
/// server mailbox, and the receive-all button. Server rows stay listed until their mail is
/// granted, so a claim that fails leaves them there to try again.
/// </summary>
public sealed partial class ScenePlayUI : IMailboxView
{
    /// <summary>Text of a diamond row: the mail text of kind 2.</summary>
    public const int MailKindDiamonds = 2;

    public GameObject? panelPostbox;
    public UiGrid? uiGridPostbox;
    public UiScrollView? uiScrollViewPostbox;
    public GameObject? goPostboxItem;
    public GameObject? goPostboxEmpty;
    public UiButton? btnPostboxOpenAll;

    private AWSManager? Cloud => World.FindObjectOfType<AWSManager>();

    /// <summary>
    /// At play-scene start: one row per local entry, then the read of the player's server
    /// mailbox, whose rows arrive later through <see cref="LoadPostboxUI_FromAWS"/>.
    /// </summary>
    public void LoadPostboxItemOffline()
    {
        foreach (var entry in Record.lstPostboxData)
            AddPostboxRow(entry.ItemAmount, entry.ItemPrefix, fromServer: false);
        CheckPostboxIfEmptyOrNot();
        // This scene's client knows no server mail yet, whatever an earlier scene read.
        QvConst.PostboxHasItems = false;
        Cloud?.Postbox_Read(Record.USERNAME);
    }

    public void TogglePanelPostbox(bool on)
    {
        if (on)
            CheckPostboxIfEmptyOrNot();
        panelPostbox?.SetActive(on);
    }

    public void CheckPostboxIfEmptyOrNot()
    {
        postboxRows.RemoveAll(row => row.IsDestroyed);
        uiGridPostbox?.Reposition();
        uiScrollViewPostbox?.ResetPosition();
        bool any = postboxRows.Count > 0;
        goPostboxEmpty?.SetActive(!any);
        if (btnPostboxOpenAll is not null)
            btnPostboxOpenAll.IsEnabled = any;
        SwitchNButton(NBUTTON_TYPE.POSTBOX, any);
    }

    /// <summary>A row of server mail; nothing is stored.</summary>
    public void AddPostboxItem(int amount, string message) => AddPostboxRow(amount, message, fromServer: true);

    /// <summary>A local entry: kept in the record and shown.</summary>
    public void StorePostboxItem(int amount, string message)
    {
        Record.lstPostboxData.Add(new PostboxDataItem { ItemAmount = amount, ItemPrefix = message });
        AddPostboxRow(amount, message, fromServer: false);
        CheckPostboxIfEmptyOrNot();
    }

    /// <summary>Data pushed to the device: "DIA" with an amount becomes a local entry.</summary>
    public void ProcessPushData(string key, string value)
    {
        if (!MailContent.TryAmount(value, out int amount))
        {
            World.Log.Warning($"push data \"{key}\" holds no amount; ignored");
            return;
        }
        if (key == MailContent.Diamonds)
            StorePostboxItem(amount, Balance.GetMailText(MailKindDiamonds));
        CheckPostboxIfEmptyOrNot();
    }

    /// <summary>The content of the player's server mailbox row, read at scene start.</summary>
    public void LoadPostboxUI_FromAWS(string content)
    {
        var r = Record;
        if (r.POSTBOX_CLAIM.Length > 0)
        {
            // A receive cut short by a scene change: finish it now, granting what it had claimed once.
            World.Log.Info("mailbox: finishing a receive that an earlier scene left open");
            Cloud?.Postbox_Delete(r.USERNAME);
            return;
        }
        if (content.Length <= MailContent.MaxIgnoredLength)
            return;
        foreach (var item in MailContent.Parse(content))
        {
            if (item.Key == MailContent.Diamonds)
                AddPostboxItem(item.Amount, Balance.GetMailText(MailKindDiamonds));
        }
        CheckPostboxIfEmptyOrNot();
    }

    /// <summary>
    /// Grants a server mailbox content whose claim succeeded, item by item in order; the cloud
    /// client saves the record with the grant. Its rows go with it.
    /// </summary>
    public void ReceivePostboxItemsAWS(string content)
    {
        if (content.Length <= MailContent.MaxIgnoredLength)
            return;
        var r = Record;
        foreach (var item in MailContent.Parse(content))
        {
            switch (item.Key)
            {
                case MailContent.Ruby:
                    AddDia(item.Amount, false);
                    break;
                case MailContent.Buff1:
                    SetPermanentBuff(0, item.Amount);
                    break;
                case MailContent.Buff3:
                    SetPermanentBuff(2, 1);
                    break;
                case MailContent.Nick:
                    if (UsernameRule.IsRegistrable(item.Text))
                        Cloud?.Perform_TableUsername_Rename(item.Text);
                    else
                        World.Log.Warning("mailbox: a new name that the name rules refuse; the name stays");
                    break;
            }
        }
        QvConst.PostboxHasItems = false;
        RemovePostboxRows(fromServer: true);
        CheckPostboxIfEmptyOrNot();
        UPDATE_HERO_PROFILE();
    }

    /// <summary>Grants every local entry with its notification and empties the local mailbox.</summary>
    public void ReceivePostboxItemsOffline()
    {
        var r = Record;
        foreach (var entry in r.lstPostboxData)
            AddDia(entry.ItemAmount, true);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, true);
        r.lstPostboxData.Clear();
    }

    /// <summary>
    /// Takes away the rows whose mail is received: every local row, and the server rows unless
    /// their mail is still on the server (a claim under way or failed keeps them listed).
    /// </summary>
    public void ClearPostboxItem()
    {
        RemovePostboxRows(fromServer: false);
        if (!QvConst.PostboxHasItems)
            RemovePostboxRows(fromServer: true);
    }

    /// <summary>
    /// The receive-all button: the server claim first (it grants when the server confirms), then
    /// the local entries, saved at once.
    /// </summary>
    public void ReceiveAllPostbox()
    {
        TogglePanelPostbox(false);
        var r = Record;
        if (QvConst.PostboxHasItems)
            Cloud?.Postbox_Delete(r.USERNAME);
        bool hadLocal = r.lstPostboxData.Count > 0;
        ReceivePostboxItemsOffline();
        ClearPostboxItem();
        CheckPostboxIfEmptyOrNot();
        if (hadLocal && !r.TrySaveLocal())
            World.Log.Error("mailbox: the received diamonds could not be saved yet; the next save keeps them");
    }

    private void AddPostboxRow(int amount, string message, bool fromServer)
    {
        if (uiGridPostbox is null || goPostboxItem is null)
            return;
        var row = uiGridPostbox.AddChild(goPostboxItem);
        row.SetActive(true);
        if (row.GetComponent<PostboxUIItem>() is { } item)
        {
            item.fromServer = fromServer;
            item.SetItemDetails(amount, message);
        }
        postboxRows.Add(row);
    }

    private void RemovePostboxRows(bool fromServer)
    {
        foreach (var row in postboxRows)
        {
            if (!row.IsDestroyed && (row.GetComponent<PostboxUIItem>()?.fromServer ?? false) == fromServer)
                World.Destroy(row);
        }
        postboxRows.RemoveAll(row => row.IsDestroyed);
    }

    private void SetPermanentBuff(int index, int value)
    {
        var r = Record;
        if (index < r.SHOP_PERMANENT_BUFF.Length)
            r.SHOP_PERMANENT_BUFF[index] = value;
    }
}
