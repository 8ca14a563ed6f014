/*
 * Plays one fixed script of coroutines twice, once started with StartCoroutine and once with
 * RunCoroutine, and requires identical journals. Entries carry the frame number, so a routine that
 * resumes a frame early or late shows up as well as one that is lost. The script mixes stopping,
 * nesting, overlap and an inactive object.
 */
using System.Collections;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class HandlelessRoutineTests
{
    private sealed class Runs : Component
    {
        public readonly List<string> Journal = new();
        public bool WithoutHandle;

        /// <summary>
        /// The only place where the two runs differ; the rest of the script is shared.
        /// </summary>
        public void Begin(IEnumerator body)
        {
            if (WithoutHandle) RunCoroutine(body);
            else StartCoroutine(body);
        }

        public IEnumerator After(float seconds, string note)
        {
            yield return new WaitForSeconds(seconds);
            Journal.Add($"{note}@{Time.FrameCount}");
            yield return new WaitForSeconds(seconds);
            Journal.Add($"{note} again@{Time.FrameCount}");
        }

        /// <summary>
        /// Its own note comes only after both waits of the inner routine, 0.4 s in all.
        /// </summary>
        public IEnumerator Nested()
        {
            yield return After(0.2f, "inner");
            Journal.Add($"outer@{Time.FrameCount}");
        }
    }

    // Stopped, finished and nested routines, so that later ones run on the bookkeeping of earlier ones.
    private static List<string> Play(bool withoutHandle)
    {
        var (host, c) = Hosts.WithComponent<Runs>();
        using var _ = host;
        c.WithoutHandle = withoutHandle;
        host.Step();
        c.Begin(c.After(1f, "stopped"));
        host.RunSeconds(0.5);
        // Comes halfway through the first wait of 1 s, so this routine writes no entry. It must
        // reach routines started without a handle too.
        c.StopAllCoroutines();
        host.Step();
        c.Begin(c.After(0.5f, "second"));
        c.Begin(c.Nested());
        host.Step();
        c.Begin(c.After(0.1f, "third"));
        host.RunSeconds(0.3);
        c.Begin(c.After(0.25f, "fourth"));
        host.RunSeconds(2);
        // On an inactive object it never runs.
        c.GameObject.SetActive(false);
        // Reactivating the object on the next line does not revive it; the start itself is lost.
        c.Begin(c.After(0f, "inactive"));
        c.GameObject.SetActive(true);
        c.Begin(c.After(0.1f, "last"));
        host.RunSeconds(1);
        return c.Journal;
    }

    [Fact]
    public void Routines_without_a_handle_run_exactly_as_routines_with_one()
    {
        var expected = Play(withoutHandle: false);
        Assert.Equal(expected, Play(withoutHandle: true));
        // Guards against two journals that agree because both are empty or cut short. The second,
        // third, fourth and last routines write two entries each and the nested one three, while
        // the stopped and inactive ones write none.
        Assert.Equal(11, expected.Count);
    }
}
