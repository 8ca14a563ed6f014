/*
 * Splits the enabled cameras in one pass: those with a live target texture each become a view, the
 * rest compete through Better for the one screen camera.
 */
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

/// <summary>Turns the enabled cameras into the draw list's screen camera and texture views.</summary>
internal static class CameraWriter
{
    public static void Write(World world, IReadOnlyList<Camera> cameras, DrawList list)
    {
        if (cameras.Count == 0) return;   // no camera component: the list keeps the camera it was given
        Camera? screen = null;
        foreach (var c in cameras)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.TargetTexture is { } texture)
            {
                if (!texture.IsReleased)
                    list.Views.Add(new CameraView(c.State, c.CullingMask, texture.Name, texture.Width, texture.Height));
                // Also reached for a released texture, so such a camera never falls back to the
                // screen.
                continue;
            }
            if (screen is null || Better(c, screen)) screen = c;
        }
        if (screen is null)
        {
            // Cameras exist but none draws to the screen: the mask is emptied, while list.Camera
            // stays as given.
            list.CameraCullingMask = 0;
            return;
        }
        list.Camera = screen.State;
        list.CameraCullingMask = screen.CullingMask;
    }

    private static bool Better(Camera c, Camera current)
    {
        bool main = c.CompareTag(Camera.MainCameraTag), currentMain = current.CompareTag(Camera.MainCameraTag);
        if (main != currentMain) return main;
        // Strict, so at equal depth the camera met first stays.
        return c.Depth < current.Depth;
    }
}
