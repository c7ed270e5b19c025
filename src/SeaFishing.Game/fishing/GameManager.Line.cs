/*
 * Bends the rod and draws its two lines by writing transforms and point arrays. DrawQuadraticCurve
 * spreads the bones along a curve through three rod points, which Point2 and NoBiteRod move.
 * OnFrame then picks NonWaterLine or one of the in-water variants; these place the line's control
 * points and use DrawLines to fill the shared arrays, which Publish copies to the renderers.
 */
namespace SeaFishing.Game.Fishing;

// The rod's bend and the two lines, recomputed from transforms every frame: rod and line have no physics of their own.
public sealed partial class GameManager
{
    private readonly Vector3[] _bonePoints = new Vector3[15];
    private readonly Vector3[] _guidePoints = new Vector3[10];

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        RigMath.CalculateQuadraticBezierPoint(t, p0, p1, p2);

    public void DrawQuadraticCurve()
    {
        // ReadyRodReel fills the array in rising order, so a last bone that is set means the
        // others are set too.
        if (rodPoint0 is null || rodPoint1 is null || rodPoint2 is null || rodborn[^1] is null)
            return;
        RigMath.RodBones(_bonePoints, rodPoint0.Position, rodPoint1.Position, rodPoint2.Position);
        for (int i = 0; i < rodborn.Length; i++)
            rodborn[i].Position = _bonePoints[i];
    }

    public void Point2()
    {
        Vector3 offset = RigMath.TipOffset(fish, characterTr?.Rotation.Y ?? 0f, y, z);
        (rod2X, rod2Y, rod2Z) = (offset.X, offset.Y, offset.Z);
        rodPoint2?.Position = rodPos!.Position + offset;
    }

    public void NoBiteRod()
    {
        // Clears the request, so the rod points are put back once and not on every later frame.
        isNobite = false;
        rodPoint0?.LocalPosition = resetPointPos0;
        rodPoint1?.LocalPosition = resetPointPos1;
        rodPoint2?.LocalPosition = resetPointPos2;
    }

    public void NonWaterLine()
    {
        if (reelPoint1 is null || reelPoint2 is null || reelPoint3 is null || reelPosition[^1] is null)
            return;
        if (isFly)
        {
            reelPoint2.Position = reelPoint3.Position + new Vector3(0f, 0f, -0.1f);
        }
        else
        {
            // Deliberately: this pins the thrown hook under the tip, velocity and all, until it flies 0.08 s after the release.
            reelPoint3.Position = reelPosition[9].Position + new Vector3(0f, -0.5f, 0f);
            reelPoint2.Position = reelPoint3.Position + new Vector3(0f, 0.2f, 0f);
            reelPoint1.LocalPosition = reelPoint2.LocalPosition;
        }

        DrawLines(reelPoint3.Position);
    }

    public void BobberLine() => InWaterLine(isBobber: true);

    public void OnetwoLine() => InWaterLine(isBobber: false);

    private void InWaterLine(bool isBobber)
    {
        if (reelPoint1 is null || reelPoint2 is null || reelPoint3 is null || reelPosition[^1] is null)
            return;
        Vector3 hook = reelPoint3.Position;
        // Drawn before the control points move below, so the curve uses their places from the
        // previous frame.
        DrawLines(hook);
        if (fishControl is { isBite: true })
        {
            // Pulls the middle to the surface, a fifth of the way towards the origin: a hook at
            // (5, -4, 10) gives (4, -1.5, 8).
            reelPoint2.Position = new Vector3(0.8f * hook.X, -1.5f, 0.8f * hook.Z);
            reelPoint1.Position = reelPoint2.Position;
            _lineRendererPositions2[0] = reelPoint2.Position;
        }
        else
        {
            reelPoint2.Position = RigMath.SettleMiddle(reelPoint2.Position, hook, isBobber ? 0.9f : 0.8f, isBobber);
            // The lower point follows the middle until it is at -2.5 or deeper, then stays. With a
            // float, a middle at (2, -1.6, 10) gives (1.8, -1.67, 9).
            if (reelPoint1.Position.Y > -2.5f)
            {
                Vector3 middle = reelPoint2.Position;
                reelPoint1.Position = new Vector3(0.9f * middle.X, middle.Y - (isBobber ? 0.07f : 0.1f), middle.Z - 1f);
            }

            _lineRendererPositions2[0] = hook;
        }

        // DrawLines has already published, but the first point was replaced after that, so the
        // arrays are copied again.
        Publish();
    }

    private void DrawLines(Vector3 end)
    {
        for (int i = 0; i < _guidePoints.Length; i++)
            _guidePoints[i] = reelPosition[i].Position;
        RigMath.GuideLine(_lineRendererPositions, _guidePoints, _isSpinning);
        // Must follow GuideLine, whose last point, index 9, is passed on here.
        RigMath.HangingLine(_lineRendererPositions2, end, reelPoint2!.Position, reelPoint1!.Position, _lineRendererPositions[9]);
        Publish();
    }

    private void Publish()
    {
        if (lineRenderer is { } guide)
            _lineRendererPositions.CopyTo(guide.Points);
        if (lineRenderer2 is { } hanging)
            _lineRendererPositions2.CopyTo(hanging.Points);
    }
}
