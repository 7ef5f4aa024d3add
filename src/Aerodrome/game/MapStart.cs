/*
 * Accepts planes dropped on the runway and keeps the marker row and its count label in step with
 * the flights. Start registers for flight-change and map level-up messages and does the first
 * refresh itself. Each flight change adds missing markers, lays out the grid, lights the markers
 * and then applies the art; a level-up only applies the art. A drop checks the plane's state and
 * the flight limit before the plane is handed to the game.
 */
using System.Text;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.World;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Gameplay;

/// <summary>
/// The runway: a standing plane dropped here takes off while fewer planes fly than the user level allows.
/// Its row of markers has one marker per plane that may fly; the last ones light up for the planes flying.
/// </summary>
public partial class MapStart : Component, IDropHandler
{
    public const string ErrorRunwayFull = "error_100";

    /// <summary>The marker row's container (its children are the markers) and the marker template's name.</summary>
    public Transform m_flyNum = null!;
    public string m_markerTemplate = "Runway_marker";
    public GridGroup2D m_gridGroup2D = null!;
    public TextRenderer? m_text;

    public readonly List<GameObject> m_markers = new();
    private readonly StringBuilder m_label = new(8);
    private char[] m_labelChars = new char[8];
    private readonly MapAddPlaneMessage m_addPlaneMessage = new();

    private static GameData Data => DataModule.Instance().Game_data();

    protected override void Start()
    {
        var bus = EventCenter.Instance();
        bus.Register<FlyPlaneChangeMessage>(UpdateFlyNumObj);
        bus.Register<MapLevelUpMessage>(OnUpdateFlyNumSprite);
        UpdateFlyNumObj(null);
    }

    /// <summary>
    /// User levels count from 1, so level 1 reads row 0; the level must lie between 1 and the row
    /// count.
    /// </summary>
    private static int MaxInPlay => UserLevelTable.Instance().m_data[Data.UserLevel - 1].m_maxInPlay;

    private void UpdateFlyNumObj(object? msg)
    {
        if (!IsAlive)
        {
            return;
        }

        int m = MaxInPlay;
        // Markers are only added: a limit going from 3 to 5 creates two, and a lower limit would
        // leave the surplus in place.
        while (m_markers.Count < m)
        {
            m_markers.Add(Runtime.Templates.Instantiate(m_markerTemplate, m_flyNum));
        }

        m_gridGroup2D.UpdateData();
        UpdateFlyNum();
        UpdateFlyNumSprite();
    }

    private void UpdateFlyNum()
    {
        int n = Game.Instance().GetFlyPlaneNum();
        int c = m_markers.Count;
        for (int i = 0; i < c; i++)
        {
            var t = m_markers[i].Transform;
            if (t.ChildCount > 0)
            {
                // The row fills from its end: with 5 markers and 2 planes flying, c - n is 3, so
                // indexes 3 and 4 light up and 0 to 2 go dark.
                t.GetChild(0).GameObject.SetActive(i >= c - n);
            }
        }

        if (m_text is not null)
        {
            m_label.Clear().Append(n).Append('/').Append(c);
            // The array is kept between refreshes and grows to twice the needed length only when
            // the label no longer fits.
            if (m_labelChars.Length < m_label.Length)
            {
                m_labelChars = new char[m_label.Length * 2];
            }

            m_label.CopyTo(0, m_labelChars, 0, m_label.Length);
            m_text.SetText(m_labelChars.AsSpan(0, m_label.Length));
        }
    }

    private void OnUpdateFlyNumSprite(object msg) => UpdateFlyNumSprite();

    /// <summary>With a gold-up level bought, the markers take that level's runway art.</summary>
    private void UpdateFlyNumSprite()
    {
        if (Data.GoldUpLevel == 0)
        {
            return;
        }

        var row = EquipmentInfoTable.Instance().GetData(EquipmentInfoTable.GoldUp, Data.GoldUpLevel);
        if (row is null)
        {
            return;
        }

        var shell = Game.Instance().Shell;
        var back = shell.GetGameSprite(row.m_startBkRes);
        var lit = shell.GetGameSprite(row.m_startRes);
        for (int i = 0; i < m_markers.Count; i++)
        {
            var t = m_markers[i].Transform;
            // The marker itself carries the back art and its first child the lit art; if either
            // image is missing, that renderer keeps its sprite.
            if (back is not null && t.GameObject.GetComponent<SpriteRenderer>() is { } face)
            {
                face.Sprite = back;
            }

            if (lit is not null && t.ChildCount > 0 && t.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is { } light)
            {
                light.Sprite = lit;
            }
        }
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.PointerDrag is not { IsAlive: true } dragged)
        {
            return;
        }

        var game = Game.Instance();
        game.Shell.ReportPlay("touchStartDrop", "mergeplane");
        var controller = dragged.GetComponent<UiPlaneController>();
        // Only a plane standing on its slot may take off; a drop of anything else, such as a plane
        // already flying, ends here without an error message.
        if (controller is null || controller.m_plane.m_planeData.m_planeState != PLANE_STATE.PLANE_INAIRPORT)
        {
            return;
        }

        // The count is taken before the new plane is added, so with a limit of 5 the fifth plane
        // still passes (4 < 5) and a sixth gets the error.
        if (game.GetFlyPlaneNum() < MaxInPlay)
        {
            game.Shell.ReportPlay("move", "flyplane");
            game.Shell.PlaySound(AudioManager.Item.PutPlane);
            controller.DestroyDrag();
            controller.m_plane.ToFly();
            game.AddFlyPlane(controller.m_plane.m_planeData);
            EventCenter.Instance().Call(m_addPlaneMessage);
            GameLog.Info("mapstart AddFlyPlane");
        }
        else
        {
            game.Shell.ShowError(LanguageTable.Instance().GetText(ErrorRunwayFull) ?? ErrorRunwayFull);
            GameLog.Info("mapstart AddFlyPlane error");
        }
    }
}
