using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>
/// The gift boxes: the timed boxes the board makes, the queue of boxes waiting for a free slot, their placement
/// on random free slots and the boxes that come back from the save.
/// </summary>
public sealed class GiftBoxes
{
    public float m_inGameBoxCreateTime;
    public readonly List<PlaneBox> m_planeBox_List = new();
    public readonly List<PlaneBox> m_delPlaneBoxList = new();

    private readonly Game m_game;

    public GiftBoxes(Game game) => m_game = game;

    private static GameData Data => DataModule.Instance().Game_data();

    private IGameShell Shell => m_game.Shell;

    private PlaneBoard Planes => m_game.Planes;

    public void OnCreateBoxMessage(object msg)
    {
        var p = (CreateBoxMessage)msg;
        CreatePlaneBoxLevelToGameData(p.BoxLevel, p.Level, p.Num);
    }

    /// <summary>Queues boxes even when no slot is free; they wait in the saved list.</summary>
    private static void CreatePlaneBoxLevelToGameData(int boxLevel, int level, int num)
    {
        for (int i = 0; i < num; i++)
        {
            DataModule.Instance().CreatePlaneBoxToAirport(boxLevel, level);
        }

        DataModule.Instance().Save();
    }

    public void OnCreateBuyBoxMessage(object msg)
    {
        var p = (CreateBuyBoxMessage)msg;
        if (!p.Diamond)
        {
            // The panels offer the purchase only when the gold is there; a box the gold no longer covers is not made.
            if (!Data.TrySpendGold(DataModule.Instance().GetPlanePrice(p.Level)))
            {
                return;
            }

            Data.BuyPlane(p.Level);
        }

        Data.Statistics.CountPlaneBought(p.Diamond ? p.PaidWith : PlanePayment.Gold);
        CreatePlaneBoxLevelToGameData(p.BoxLevel, p.Level, 1);
    }

    /// <summary>Starts the wait for the first timed box and brings back the boxes the save had on the board.</summary>
    public void Start()
    {
        m_inGameBoxCreateTime = GetRandomPlaneBoxTime();
        UpdateNewPlaneBoxFromGameSave();
    }

    /// <summary>The timed box (once the main guide is done) and the placement of waiting boxes.</summary>
    public void BoxManager(float delta_time)
    {
        if (Data.MainGuideDone)
        {
            m_inGameBoxCreateTime -= delta_time;
            if (m_inGameBoxCreateTime <= 0f && Planes.GetNullAirportNum() > 0)
            {
                m_inGameBoxCreateTime = GetRandomPlaneBoxTime();
                CreatePlaneBoxToGameData(1, DataModule.Instance().GetPlaneBoxLevel());
            }
        }

        UpdateNewPlaneBox();
    }

    /// <summary>The frame step of every box on the board; the opened ones are marked for <see cref="RemoveOpened"/>.</summary>
    public void UpdateBoxes(float delta_time)
    {
        for (int i = 0; i < m_planeBox_List.Count; i++)
        {
            var box = m_planeBox_List[i];
            box.Update(delta_time);
            if (box.m_isDie)
            {
                m_delPlaneBoxList.Add(box);
            }
        }
    }

    /// <summary>Takes every box off the board (the board is about to be built from another record).</summary>
    public void Clear()
    {
        foreach (var box in m_planeBox_List)
        {
            box.DestroyObj();
        }

        m_planeBox_List.Clear();
        m_delPlaneBoxList.Clear();
    }

    public void RemoveOpened()
    {
        for (int i = 0; i < m_delPlaneBoxList.Count; i++)
        {
            m_delPlaneBoxList[i].DestroyObj();
            m_planeBox_List.Remove(m_delPlaneBoxList[i]);
        }

        m_delPlaneBoxList.Clear();
    }

    /// <summary>Seconds between timed boxes: 8 s plus half a second per highest plane level, at most 20 s.</summary>
    public static float GetRandomPlaneBoxTime()
    {
        var module = DataModule.Instance();
        return Math.Min(module.m_randomPlaneTimeMin + Data.PlaneMaxLevel * 0.5f, module.m_randomPlaneTimeMax);
    }

    private int CreatePlaneBoxToGameData(int boxLevel, int level)
    {
        int index = Planes.GetNullAirport();
        if (index >= 0)
        {
            DataModule.Instance().CreatePlaneBoxToAirport(boxLevel, level);
            DataModule.Instance().Save();
        }

        return index;
    }

    /// <summary>Puts waiting boxes on random free slots; each placed box takes its slot at once.</summary>
    private void UpdateNewPlaneBox()
    {
        var boxes = Data.AllBoxList;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.m_state != 0)
            {
                continue;
            }

            int a = Planes.GetRandomNullAirport();
            if (a < 0)
            {
                // No free slot for this box means none for the boxes after it either.
                return;
            }

            // A box bound to a slot goes there only while that slot is empty; otherwise it takes the drawn one.
            var airports = Airports.Instance!;
            if (box.m_airportId < 0 || box.m_airportId >= airports.Count ||
                airports[box.m_airportId].State != AIRPORT_STATE.AIRPORT_NULL)
            {
                box.m_airportId = a;
            }

            box.m_state = 1;
            DataCreatePlaneBox(box, false);
            DataModule.Instance().Save();
        }
    }

    /// <summary>Boxes placed but not opened when the game last ran come back on their slots, already landed.</summary>
    private void UpdateNewPlaneBoxFromGameSave()
    {
        var boxes = Data.AllBoxList;
        var airports = Airports.Instance!;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.m_state is not (0 or 1))
            {
                // A state no box has (a broken save): the box waits for a free slot like a new one.
                box.m_state = 0;
                box.m_airportId = -1;
            }

            if (box.m_state != 1)
            {
                continue;
            }

            if (box.m_airportId < 0 || box.m_airportId >= airports.Count ||
                airports[box.m_airportId].State != AIRPORT_STATE.AIRPORT_NULL)
            {
                // Its slot is gone or taken (a broken save): let it wait for a free slot instead of stacking.
                box.m_state = 0;
                box.m_airportId = -1;
                continue;
            }

            DataCreatePlaneBox(box, true);
        }
    }

    private void DataCreatePlaneBox(SaveBox saveBox, bool landed)
    {
        var box = new PlaneBox { m_saveBox = saveBox, m_airportId = saveBox.m_airportId };
        var obj = Shell.GetTemplate(Game.template_planeBox);
        box.m_obj = obj;
        box.m_planeBoxController = obj.GetComponent<PlaneBoxController>()!;
        box.m_planeBoxController.m_planeBox = box;
        box.m_planeBoxController.SetSprite(Shell.GetGameSprite(Shell.GetBoxSpriteName(saveBox.m_boxLevel)));
        Airports.Instance![saveBox.m_airportId].AddBox(box);
        if (landed)
        {
            box.PlayAnimDownEnd();
        }
        else
        {
            box.Play();
        }

        m_planeBox_List.Add(box);
    }
}
