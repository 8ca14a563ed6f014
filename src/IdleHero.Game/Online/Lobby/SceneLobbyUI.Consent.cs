using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

// The consent lookup: whether the device is in the EU, asked once per install. Only an answer decides;
// a lookup that gets none is asked again at the next start.
public sealed partial class SceneLobbyUI
{
    public static readonly TimeSpan EuLookupTimeout = TimeSpan.FromSeconds(10);

    /// <summary>System languages whose devices never ask: for them nothing is stored, so the test repeats at every start.</summary>
    public static readonly IReadOnlySet<string> NoLookupLanguages = new HashSet<string>(StringComparer.Ordinal)
    {
        "Afrikaans", "Arabic", "Chinese", "Indonesian", "Japanese", "Korean", "Russian", "Thai", "Ukrainian", "Vietnamese",
        "ChineseSimplified", "ChineseTraditional",
    };

    /// <summary>The lookup when no answer was stored yet, without testing the stored environment.</summary>
    public void StartEuLookupIfNeeded() => StartEuLookup(checkEnvironment: false);

    private void StartEuLookup(bool checkEnvironment)
    {
        if (Record is not { } r || r.CHECK_ONCE_GDPR || (checkEnvironment && r.ENV_IN_EU != 0)
            || NoLookupLanguages.Contains(World.SystemLanguage))
            return;
        StartCoroutine(KVT_IN_EU());
    }

    private IEnumerator KVT_IN_EU()
    {
        if (QvConst.InEuUrl.Length == 0)
        {
            World.Log.Warning("lobby: no in-EU lookup address is set; the consent lookup waits for a later start");
            yield break;
        }
        WebResult? answer = null;
        World.Web.Get(QvConst.InEuUrl, EuLookupTimeout, result => answer = result, this);
        yield return new WaitUntil(() => answer is not null);
        var a = answer!.Value;
        if (!a.Ok)
        {
            World.Log.Warning($"lobby: the in-EU lookup failed ({a.Error}); asked again at the next start");
            yield break;
        }
        if (Record is not { } r)
            yield break;
        r.CHECK_ONCE_GDPR = true;
        if (a.Text.ToLowerInvariant() == "true")
        {
            r.ENV_IN_EU = 1;
            TogglePanelGDPR(true);
        }
        else
        {
            r.ENV_IN_EU = 2;
        }
    }

    /// <summary>The consent panel's answer, kept in the record and handed to the ads service.</summary>
    public void AnswerConsent(bool granted)
    {
        if (Record is { } r)
            r.GDPR_CONSENT = granted;
        adsConsent.SetConsent(granted);
        TogglePanelGDPR(false);
    }
}
