using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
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

    public GameObject? m_gO;
    public FlyPlaneController? m_controller;
    public PathTweenHandle m_doPath;
    public PlaneData m_planeData;
    public float m_time;
    public float m_moveTime;
    public bool m_canGold = true;
    public bool m_isDie;
    public Vector3 m_mapPos, m_mapSize, m_mapStartPos, m_mapEndPos;
    public Vector3 m_lastPositon, m_currentPostion;
    public Vector3 m_rotation;

    private readonly LapEndMessage m_endMessage = new();

    // Where the finish point lies along the path (a fraction of its length), or NaN when it is off the path,
    // and the path progress (laps, with the fraction) at the last check. A frame step long enough to carry the
    // plane across the finish circle without a sample inside it still counts that pass.
    private float m_finishFraction = float.NaN;
    private double m_lastProgress;

    public void CreateGO(string name)
    {
        m_isDie = false;
        var game = Game.Instance();
        m_gO = game.Shell.GetTemplate(Game.template_flyName);
        if (GameScene.Instance is { } scene)
        {
            m_gO.Transform.SetParent(scene.Transform, false);
            m_gO.SetLayerRecursively(scene.GameObject.Layer);
        }

        m_controller = m_gO.GetComponent<FlyPlaneController>()!;
        m_controller.SetSprite(game.Shell.GetGameSprite(name));
        m_controller.m_flyplane = this;
        m_controller.Trailstate = false;
        InitMap();
    }

    private void InitMap()
    {
        m_canGold = true;
        var collider = BKController.Instance!.m_boxCollider;
        var t = collider.Transform;
        var lossy = t.LossyScale;
        m_mapSize = new Vector3(collider.Size.X * lossy.X, collider.Size.Y * lossy.Y, 0f);
        m_mapPos = t.Position;
        m_mapStartPos = new Vector3(m_mapPos.X - m_mapSize.X / 2f, m_mapPos.Y, m_mapPos.Z);
        m_mapEndPos = new Vector3(m_mapPos.X + m_mapSize.X / 2f, m_mapPos.Y, 0f);
    }

    public void SetData(PlaneData data)
    {
        m_planeData = data;
        m_time = data.m_time;
        StartMove(m_time);
    }

    private void StartMove(float duration)
    {
        var path = GameScene.Instance!.m_trackPath;
        var transform = m_gO!.Transform;
        transform.Position = path[0];
        m_doPath = transform.PathTo(path, duration, true, PathType.CatmullRomUniform, 10)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        m_moveTime = 0f;
        m_lastPositon = transform.LocalPosition;
        m_finishFraction = FindFinishFraction();
        m_lastProgress = 0d;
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

        m_doPath.Goto(f * m_doPath.Duration(), andPlay: true);
        m_moveTime = time;
        if (m_gO is not null)
        {
            m_lastPositon = m_gO.Transform.LocalPosition;
        }

        m_lastProgress = Progress();
    }

    /// <summary>
    /// Seconds into the current lap, measured on an unboosted lap: where the plane is on the track. The path's
    /// own clock runs twice as fast under the speed-up, so frame time flown would overstate the position.
    /// </summary>
    public float LapPosition() => m_time > 0f ? m_doPath.ElapsedPercentage() * m_time : 0f;

    public void Update(float delta_time)
    {
        m_moveTime += delta_time;
        CheckEnd();
        bool speedUp = DataModule.Instance().Game_data().PlaneSpeedUpTime > 0f;
        m_doPath.SetTimeScale(speedUp ? 2f : 1f);
        SetObjTrail(speedUp);
        UpdateRotation();
    }

    private void CheckEnd()
    {
        if (m_gO is null)
        {
            return;
        }

        var p = m_gO.Transform.Position;
        float d = Vector3.Distance(m_mapEndPos, new Vector3(p.X, p.Y, 0f));
        double progress = Progress();
        bool crossed = !float.IsNaN(m_finishFraction) &&
                       Math.Floor(progress - m_finishFraction) > Math.Floor(m_lastProgress - m_finishFraction);
        m_lastProgress = progress;
        if ((d < FinishRadius || crossed) && m_canGold)
        {
            FillLapGold(m_endMessage.m_gold);
            EventCenter.Instance().Call(m_endMessage);
            m_canGold = false;
        }

        if (d > FinishRadius && !m_canGold)
        {
            m_canGold = true;
        }
    }

    /// <summary>Laps flown along the path, with the fraction of the current one.</summary>
    private double Progress()
    {
        float duration = m_doPath.Duration();
        return duration > 0f ? m_doPath.Elapsed(true) / (double)duration : 0d;
    }

    private float FindFinishFraction()
    {
        if (m_doPath.Path is not { } path)
        {
            return float.NaN;
        }

        const int samples = 400;
        float best = float.MaxValue, bestFraction = float.NaN;
        var finish = new Vector2(m_mapEndPos.X, m_mapEndPos.Y);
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
        if (m_gO is null)
        {
            return;
        }

        m_currentPostion = m_gO.Transform.LocalPosition;
        if (m_currentPostion == m_lastPositon)
        {
            return;
        }

        m_rotation.Z = MathF.Atan2(m_lastPositon.Y - m_currentPostion.Y, m_lastPositon.X - m_currentPostion.X) * 57.29578f + 90f;
        m_gO.Transform.LocalEulerAngles = m_rotation;
        m_lastPositon = m_currentPostion;
    }

    public Vector3 DestroyGO()
    {
        if (m_gO is null)
        {
            return Vector3.Zero;
        }

        var position = m_gO.Transform.Position;
        m_controller = null;
        m_gO.Destroy();
        m_doPath.Kill();
        m_gO = null;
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
        gold.SetNumber(m_planeData.m_goldSec);
        gold.Times(DataModule.Instance().GetGoldUp());
        gold.Times(m_planeData.m_time);
    }
}
