namespace IdleHero.Engine;

/// <summary>
/// Told each time an object's own active flag goes off: <see cref="GameObject.SetActive"/> with
/// false on an active object (live or not), or a reused clone taking its template's inactive flag.
/// A pool listens to each of its objects, so it knows which may be free without looking at all of them;
/// the key it gave with the object (its place in the pool) comes back with it.
/// </summary>
public interface ISwitchOffListener
{
    void SwitchedOff(GameObject go, int key);
}
