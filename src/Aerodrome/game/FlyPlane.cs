using System.Numerics;
using Aerodrome.App;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Gameplay;

/// <summary>
/// A plane flying laps on the closed track until it is called back. Each pass of the finish point pays one
/// lap of gold. Driven by the game controller's frame step; the path tween moves it in the tween update.
/// </summary>
public partial class FlyPlane
{
    /// <summary>Distance from the finish point within which a pass counts.</summary>
    public const float FinishRadius = 0.3f;

    public GameObject? m_GO;
    public FlyPlaneController? m_controller;
    public PathTweenHandle doPath;
    public PlaneData m_planeData;
    public float m_time;
    public float move_time;
    public bool canGold = true;
    public bool isDie;
    public Vector3 mapPos, mapSize, mapStartPos, mapEndPos;
    public Vector3 lastPositon, currentPostion;
    public Vector3 rotation;

    private readonly EndMessage _endMessage = new();

    // Where the finish point lies along the path (a fraction of its length), or NaN when it is off the path,
    // and the path progress (laps, with the fraction) at the last check. A frame step long enough to carry the
    // plane across the finish circle without a sample inside it still counts that pass.
    private float _finishFraction = float.NaN;
    private double _lastProgress;

    public void CreateGO(string name)
    {
        isDie = false;
        var game = Game.Instance();
        m_GO = game.Shell.GetTemplate(Game.template_flyName);
        if (GameScene.Instance is { } scene)
        {
            m_GO.Transform.SetParent(scene.Transform, false);
            m_GO.SetLayerRecursively(scene.GameObject.Layer);
        }

        m_controller = m_GO.GetComponent<FlyPlaneController>()!;
        m_controller.SetSprite(game.Shell.GetGameSprite(name));
        m_controller.m_flyplane = this;
        m_controller.Trailstate = false;
        InitMap();
    }

    private void InitMap()
    {
        canGold = true;
        var collider = BKController.Instance!.boxCollider;
        var t = collider.Transform;
        var lossy = t.LossyScale;
        mapSize = new Vector3(collider.Size.X * lossy.X, collider.Size.Y * lossy.Y, 0f);
        mapPos = t.Position;
        mapStartPos = new Vector3(mapPos.X - mapSize.X / 2f, mapPos.Y, mapPos.Z);
        mapEndPos = new Vector3(mapPos.X + mapSize.X / 2f, mapPos.Y, 0f);
    }

    public void SetData(PlaneData data)
    {
        m_planeData = data;
        m_time = data.time;
        StartMove(m_time);
    }

    private void StartMove(float duration)
    {
        var path = GameScene.Instance!.TrackPath;
        var transform = m_GO!.Transform;
        transform.Position = path[0];
        doPath = transform.PathTo(path, duration, true, PathType.CatmullRomUniform, 10)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        move_time = 0f;
        lastPositon = transform.LocalPosition;
        _finishFraction = FindFinishFraction();
        _lastProgress = 0d;
    }

    /// <summary>
    /// Puts a restored plane back exactly where it was in its lap, <paramref name="time"/> seconds of an unboosted
    /// lap after the start. Snapping back to the waypoint before that point would make every pause and restart
    /// cost the plane part of its lap.
    /// </summary>
    public void SetFlyTimePos(float time)
    {
        float f = m_time > 0f ? time % m_time / m_time : 0f;
        if (f < 0f)
        {
            f += 1f;
        }

        doPath.Goto(f * doPath.Duration(), andPlay: true);
        move_time = time;
        if (m_GO is not null)
        {
            lastPositon = m_GO.Transform.LocalPosition;
        }

        _lastProgress = Progress();
    }

    /// <summary>
    /// Seconds into the current lap, measured on an unboosted lap: where the plane is on the track. The path's
    /// own clock runs twice as fast under the speed-up, so frame time flown would overstate the position.
    /// </summary>
    public float LapPosition() => m_time > 0f ? doPath.ElapsedPercentage() * m_time : 0f;

    public void Update(float delta_time)
    {
        move_time += delta_time;
        CheckEnd();
        bool speedUp = DataModule.Instance().Game_data().PlaneSpeedUpTime > 0f;
        doPath.SetTimeScale(speedUp ? 2f : 1f);
        SetObjTrail(speedUp);
        UpdateRotation();
    }

    private void CheckEnd()
    {
        if (m_GO is null)
        {
            return;
        }

        var p = m_GO.Transform.Position;
        float d = Vector3.Distance(mapEndPos, new Vector3(p.X, p.Y, 0f));
        double progress = Progress();
        bool crossed = !float.IsNaN(_finishFraction) &&
                       Math.Floor(progress - _finishFraction) > Math.Floor(_lastProgress - _finishFraction);
        _lastProgress = progress;
        if ((d < FinishRadius || crossed) && canGold)
        {
            FillLapGold(_endMessage.gold);
            EventCenter.Instance().Call(_endMessage);
            canGold = false;
        }

        if (d > FinishRadius && !canGold)
        {
            canGold = true;
        }
    }

    /// <summary>Laps flown along the path, with the fraction of the current one.</summary>
    private double Progress()
    {
        float duration = doPath.Duration();
        return duration > 0f ? doPath.Elapsed(true) / (double)duration : 0d;
    }

    private float FindFinishFraction()
    {
        if (doPath.Path is not { } path)
        {
            return float.NaN;
        }

        const int samples = 400;
        float best = float.MaxValue, bestFraction = float.NaN;
        var finish = new Vector2(mapEndPos.X, mapEndPos.Y);
        for (int i = 0; i < samples; i++)
        {
            float fraction = i / (float)samples;
            var point = path.PointAt(fraction);
            float d = Vector2.Distance(finish, new Vector2(point.X, point.Y));
            if (d < best)
            {
                best = d;
                bestFraction = fraction;
            }
        }

        return best < FinishRadius ? bestFraction : float.NaN;
    }

    private void SetObjTrail(bool speedUp)
    {
        if (m_controller is null)
        {
            return;
        }

        if (speedUp && !m_controller.Trailstate)
        {
            m_controller.Trailstate = true;
        }
        else if (!speedUp && m_controller.Trailstate)
        {
            m_controller.Trailstate = false;
        }
    }

    private void UpdateRotation()
    {
        if (m_GO is null)
        {
            return;
        }

        currentPostion = m_GO.Transform.LocalPosition;
        if (currentPostion == lastPositon)
        {
            return;
        }

        rotation.Z = MathF.Atan2(lastPositon.Y - currentPostion.Y, lastPositon.X - currentPostion.X) * 57.29578f + 90f;
        m_GO.Transform.LocalEulerAngles = rotation;
        lastPositon = currentPostion;
    }

    public Vector3 DestroyGO()
    {
        if (m_GO is null)
        {
            return Vector3.Zero;
        }

        var position = m_GO.Transform.Position;
        m_controller = null;
        m_GO.Destroy();
        doPath.Kill();
        m_GO = null;
        return position;
    }

    /// <summary>Gold of one lap: gold per second times the gold-up factor times the lap time.</summary>
    public BigNumber GetAllGold()
    {
        var gold = new BigNumber();
        FillLapGold(gold);
        return gold;
    }

    private void FillLapGold(BigNumber gold)
    {
        gold.SetNumber(m_planeData.goldSec);
        gold.Times(DataModule.Instance().GetGoldUp());
        gold.Times(m_planeData.time);
    }
}
