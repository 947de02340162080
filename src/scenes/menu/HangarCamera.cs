using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The hangar's camera: it glides to the stand of the aircraft on show and frames it from the front
/// quarter, from above while wing stickers are being chosen and from the side for the tail sticker.
/// The stand stops turning while the aircraft is being decorated.
/// </summary>
public sealed class HangarCamera : Script
{
    public MainMenu? Menu;
    public Transform[] Stands = [];
    public Turntable[] Turntables = [];
    public float[] Framing = [];

    /// <summary>The windows are laid out right to left, so the aircraft keeps to the other side of them.</summary>
    public bool Mirrored;
    public SceneObject? MainWindow;
    public SceneObject? PaintView;
    public SceneObject? StickerView;
    public SceneObject? TailStickers;

    private static readonly Vector3 Showroom = Vector3.Normalize(new Vector3(-0.78f, 0.34f, 0.9f));
    private static readonly Vector3 Painting = Vector3.Normalize(new Vector3(-0.95f, 0.45f, 0.55f));
    private static readonly Vector3 FromAbove = Vector3.Normalize(new Vector3(-0.15f, 1.25f, 0.55f));
    private static readonly Vector3 FromSide = Vector3.Normalize(new Vector3(-1f, 0.18f, -0.35f));

    private Vector3 eye;
    private Vector3 focus;
    private bool placed;

    protected override void OnFrame()
    {
        if (Menu is null || Stands.Length == 0)
        {
            return;
        }
        var plane = Math.Clamp(Menu.Hangar.AircraftOnShow, 1, Stands.Length) - 1;
        var decorating = StickerView is { IsShownInHierarchy: true };
        var tail = TailStickers is { IsShownInHierarchy: true };
        var painting = PaintView is { IsShownInHierarchy: true };
        var direction = decorating ? (tail ? FromSide : FromAbove) : painting ? Painting : Showroom;
        // Where the aircraft sits on screen, as a pan of the camera in its own right and up, per unit of distance;
        // in the hangar it sits left of the middle, clear of its card at the top right.
        var pan = decorating ? new Vector2(0.12f, tail ? 0.15f : 0.06f) : painting ? new Vector2(0f, 0.15f)
            : MainWindow is { IsShownInHierarchy: true } ? new Vector2(0.2f, 0f) : new Vector2(-0.07f, 0.02f);
        if (Mirrored)
        {
            pan.X = -pan.X;
        }
        var distance = Framing[plane] * (decorating && tail ? 0.8f : 1f);
        var targetFocus = Stands[plane].Position + new Vector3(0f, Framing[plane] * 0.12f, 0f);
        var forward = -direction;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        targetFocus -= (right * pan.X + up * pan.Y) * distance;
        var targetEye = targetFocus + direction * distance;
        for (var i = 0; i < Turntables.Length; i++)
        {
            Turntables[i].Spinning = !decorating;
        }
        if (!placed)
        {
            (eye, focus, placed) = (targetEye, targetFocus, true);
        }
        var blend = 1f - MathF.Exp(-3.2f * Runtime.Clock.UnscaledDeltaTime);
        eye = Vector3.Lerp(eye, targetEye, blend);
        focus = Vector3.Lerp(focus, targetFocus, blend);
        Transform.Position = eye;
        Transform.LookAt(focus);
    }
}
