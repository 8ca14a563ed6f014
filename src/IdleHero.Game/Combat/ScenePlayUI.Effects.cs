/*
 * Changes the camera's look in small steps, one for each wait002, from coroutines. EnsureGrading
 * finds or adds one ColorGrading on the main camera and keeps it in lutEffect; the boss warning
 * moves its Brightness and the grayscale pair its Saturation, so each works on its own value. The
 * zoom changes the camera's size directly. Without a main camera to be found, the effects end
 * before their first step.
 */
using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>Screen visuals: the boss-warning darkening, grayscale, zoom and the whole-screen fire.</summary>
public sealed partial class ScenePlayUI
{
    public ColorGrading? lutEffect;
    /// <summary>Kept for the scene's binding; the engine's grading pass needs no shader of its own.</summary>
    public object? lutShader;
    public GameObject? MainCamObj;
    public Camera? MainCam;
    public Routine? brightnessRoutine;

    public void AddTextItem(QvConst.TEXTITEM item, BigInteger amount) => QueueLootLine(LootLine(item, amount));

    /// <summary>The boss warning: darkens the 3D view and brings it back; a new warning starts over from 0.</summary>
    public void BrightnessToggleForBossWarning()
    {
        if (EnsureGrading() is not { } grading)
            return;
        if (brightnessRoutine is not null)
        {
            // A stopped routine leaves the view as dark as it was, and the next one steps from the
            // current value, so the brightness is put back first.
            StopCoroutine(brightnessRoutine);
            grading.Brightness = 0f;
        }
        brightnessRoutine = StartCoroutine(brightnessToggle());
    }

    private ColorGrading? EnsureGrading()
    {
        if (lutEffect is null)
        {
            MainCamObj ??= Camera.Main(World)?.GameObject;
            if (MainCamObj is null) return null;
            lutEffect = MainCamObj.GetComponent<ColorGrading>() ?? MainCamObj.AddComponent<ColorGrading>();
        }
        // Needed on every call, not only the first, because grayscaleOff switches the cached
        // component off.
        lutEffect.Enabled = true;
        return lutEffect;
    }

    public IEnumerator brightnessToggle()
    {
        // Relies on lutEffect being set, so EnsureGrading has to succeed before this routine
        // starts.
        var grading = lutEffect!;
        int phase = 0, hold = 0;
        while (true)
        {
            yield return wait002;
            if (phase == 0)
            {
                grading.Brightness -= 0.045f;
                // From 0, 14 steps of 0.045 reach -0.63, the first value below -0.6.
                if (grading.Brightness < -0.6f) phase = 1;
            }
            else if (phase == 1)
            {
                // The old value of hold is compared, so the dark phase lasts seven passes: 0 to 5
                // stay, 6 moves on.
                if (hold++ > 5) phase = 2;
            }
            else
            {
                grading.Brightness += 0.03f;
                // Climbing back from -0.63 at 0.03 a step takes about 21 steps, slower than the
                // darkening.
                if (grading.Brightness >= 0f) yield break;
            }
        }
    }

    public IEnumerator grayscaleOn()
    {
        var grading = EnsureGrading();
        if (grading is null) yield break;
        // The test comes after the step, so even a view that is already gray moves once more. From
        // 0 it takes about 41 steps.
        do
        {
            yield return wait002;
            grading.Saturation -= 0.02f;
        }
        while (grading.Saturation >= -0.8f);
    }

    public IEnumerator grayscaleOff()
    {
        var grading = EnsureGrading();
        if (grading is null) yield break;
        do
        {
            yield return wait002;
            grading.Saturation += 0.02f;
        }
        while (grading.Saturation < 0f);
        // Only after the saturation is back at 0 or above, so the switch-off causes no visible
        // jump in color.
        grading.Enabled = false;
    }

    public void StartZoomAuto() => StartCoroutine(ZoomAuto());

    public IEnumerator ZoomAuto()
    {
        var cam = MainCam ??= Camera.Main(World);
        if (cam is null) yield break;
        // From 8, 14 steps of 0.3 lead to 3.8, the first size not above 4; the way back takes
        // about as many.
        while (cam.OrthographicSize > 4f)
        {
            cam.OrthographicSize -= 0.3f;
            yield return wait002;
        }
        while (cam.OrthographicSize < 8f)
        {
            cam.OrthographicSize += 0.3f;
            yield return wait002;
        }
        // Steps of 0.3 need not land on 8, so the end size is set outright and repeated zooms do
        // not drift.
        cam.OrthographicSize = 8f;
    }

    public void ShowFullScreenFire() => psFullscreenFire?.Play();

    /// <summary>The rare gear drop of a hunting kill; the gear holdings supply it.</summary>
    public void DropGearFromHunt() => DropGear_HuntHook();

    partial void DropGear_HuntHook();
}
