using Amazon.DynamoDBv2.DocumentModel;
using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

// The server mailbox. Receiving is a claim that is safe to repeat, so that neither a lost reply
// (the SDK retries a request whose answer never came) nor a crash at any point loses the mail or
// grants it twice:
//   1. the claim gets an id, saved in the player record before anything is sent;
//   2. the row is marked with that id by a conditional update that answers with its content; a
//      repeat with the same id finds its own mark and gets the same content;
//   3. the content is granted and the id is saved as granted in the same save as the items;
//   4. only then is the row deleted, on condition that it still holds our mark and that content.
// A claim found saved as granted skips step 3, so resuming after a crash finishes the delete only.
internal sealed partial class CloudTableClient
{
    /// <summary>Shortest content worth deleting and granting.</summary>
    private const int MinGrantedContent = 5;

    /// <summary>The content of the mailbox row read last, waiting for the receive-all button.</summary>
    public string pendingPostboxContent = "";

    // One claim at a time: a second press while one runs is ignored, since answers of two
    // requests may come back in either order.
    private bool claiming;

    public void Postbox_Read(string username)
    {
        if (username.Length < 3 || username == CloudTableNames.VersionRow)
            return;
        calls.Run(
            cancel => connection.Context
                .QueryAsync<ZMRPosboxEntity>(CloudTableNames.Pole, QueryOperator.Equal, [username])
                .GetNextSetAsync(cancel),
            result =>
            {
                if (!result.Ok)
                {
                    log.Warning($"cloud mailbox read: {result.Error}");
                    return;
                }
                var rows = result.Value!;
                game.SetPostboxHasItems(rows.Count > 0);
                if (rows.Count == 0)
                    return;
                pendingPostboxContent = rows[0].Content ?? "";
                views.Find<IMailboxView>()?.LoadPostboxUI_FromAWS(pendingPostboxContent);
            });
    }

    public void Postbox_Delete(string username)
    {
        if (pendingPostboxContent.Length < MinGrantedContent || username == CloudTableNames.VersionRow || claiming)
            return;
        if (views.Find<IMailboxView>() is null)
        {
            // Nothing here could grant the items, so the row must stay on the server.
            log.Warning("cloud mailbox receive: this scene has no mailbox; the mail stays on the server");
            return;
        }
        claiming = true;
        // Up from the first step: the claim may save and send several requests before it is over.
        ShowBusy(true);
        var claim = game.PostboxClaim;
        if (claim.Length > 0 && game.PostboxClaimGranted == claim)
        {
            // The row may go only once the grant is on disk; an earlier save may have failed.
            if (!game.SaveNow())
                MailFailed("the player record could not be saved with the granted mail");
            else
                FinishGrantedClaim(username, claim);
            return;
        }
        if (claim.Length == 0)
        {
            claim = newClaimId();
            game.PostboxClaim = claim;
            game.PostboxClaimGranted = "";
            if (!game.SaveNow())
            {
                // Unsaved, a crash would forget the id and leave the marked row to nobody.
                game.PostboxClaim = "";
                MailFailed("the player record could not be saved before the claim");
                return;
            }
        }
        ClaimAndGrant(username, claim);
    }

    // Steps 2 to 4 for a claim whose content was not granted yet.
    private void ClaimAndGrant(string username, string claim) =>
        calls.Run(
            cancel => MailboxClaims.MarkAsync(connection.Client, username, claim, onlyOwnMark: false, cancel),
            result =>
            {
                if (!result.Ok)
                {
                    MailFailed(result.Error);
                    return;
                }
                if (result.Value is not { } content)
                {
                    // Gone, or being received by a claim of another device: nothing is ours to grant.
                    EndClaim();
                    pendingPostboxContent = "";
                    log.Warning("cloud mailbox receive: the row was gone or claimed elsewhere; nothing granted");
                    ClaimOver();
                    return;
                }
                if (content.Length < MinGrantedContent)
                {
                    log.Warning($"cloud mailbox receive: the row holds a content of {content.Length} characters; nothing granted");
                    pendingPostboxContent = "";
                    Release(username, claim);
                    return;
                }
                if (views.Find<IMailboxView>() is not { } mailbox)
                {
                    log.Warning("cloud mailbox receive: the mailbox is gone; the mail stays on the server");
                    ClaimOver();
                    return;
                }
                mailbox.ReceivePostboxItemsAWS(content);
                game.PostboxClaimGranted = claim;
                LootLog(TextMailReceived);
                if (!game.SaveNow())
                {
                    // Granted in memory only: the row stays marked until a save holds the grant,
                    // and the next receive then only deletes it.
                    pendingPostboxContent = content;
                    log.Error("cloud mailbox receive: the grant could not be saved yet; the row stays until it is");
                    ClaimOver();
                    return;
                }
                Delete(username, claim, content);
            });

    // Resumes a claim that was granted and saved but whose row may still be on the server.
    private void FinishGrantedClaim(string username, string claim) =>
        calls.Run(
            cancel => MailboxClaims.MarkAsync(connection.Client, username, claim, onlyOwnMark: true, cancel),
            result =>
            {
                if (!result.Ok)
                {
                    MailFailed(result.Error);
                    return;
                }
                if (result.Value is { } content)
                {
                    log.Info("cloud mailbox receive: finishing a claim granted earlier; nothing granted again");
                    Delete(username, claim, content);
                    return;
                }
                // That claim is over; what the player sees now is new mail, claimed afresh.
                EndClaim();
                claiming = false;
                Postbox_Delete(username);
            });

    private void Delete(string username, string claim, string content) =>
        calls.Run(
            cancel => MailboxClaims.DeleteAsync(connection.Client, username, claim, content, cancel),
            result =>
            {
                if (!result.Ok)
                {
                    // Granted and saved: the next receive finishes the delete.
                    ClaimOver();
                    Fail("mailbox delete", result.Error);
                    return;
                }
                pendingPostboxContent = "";
                if (!result.Value)
                {
                    // Either an earlier attempt whose answer was lost deleted it, or the row was
                    // rewritten after the mark: then it is new mail, freed for the next claim.
                    Release(username, claim);
                    return;
                }
                EndClaim();
                ClaimOver();
            });

    private void Release(string username, string claim) =>
        calls.Run(
            cancel => MailboxClaims.ReleaseAsync(connection.Client, username, claim, cancel),
            result =>
            {
                // A mark that stays keeps the claim, so that the next receive can take it again.
                if (result.Ok)
                    EndClaim();
                else
                    log.Warning($"cloud mailbox receive: the claim mark stays: {result.Error}");
                ClaimOver();
            });

    private void EndClaim()
    {
        game.PostboxClaim = "";
        game.PostboxClaimGranted = "";
    }

    private void ClaimOver()
    {
        claiming = false;
        ShowBusy(false);
    }

    private void MailFailed(string error)
    {
        ClaimOver();
        LootLog(TextMailFailed);
        Fail("mailbox delete", error);
    }
}
