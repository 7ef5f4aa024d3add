using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>The gift-box side of the game controller: the timed boxes, the queue and the placement on free slots.</summary>
public partial class Game
{
    private void OnCreateBoxMessage(object msg)
    {
        var p = (CreateBoxMessage)msg;
        CreatePlaneBoxLevelToGameData(p.m_boxlevel, p.m_level, p.m_num);
    }

    /// <summary>Queues boxes even when no slot is free; they wait in the saved list.</summary>
    private void CreatePlaneBoxLevelToGameData(int boxLevel, int level, int num)
    {
        for (int i = 0; i < num; i++)
        {
            DataModule.Instance().CreatePlaneBoxToAirport(boxLevel, level);
        }

        DataModule.Instance().Save();
    }

    private void OnCreateBuyBoxMessage(object msg)
    {
        var p = (CreateBuyBoxMessage)msg;
        if (!p.m_diamond)
        {
            Data.Gold.Minus(DataModule.Instance().GetPlanePrice(p.m_level));
            Data.BuyPlane(p.m_level);
            SendAllGold();
        }

        Data.Statistics.CountPlaneBought(p.m_diamond ? p.m_paidWith : PlanePayment.Gold);
        CreatePlaneBoxLevelToGameData(p.m_boxlevel, p.m_level, 1);
    }

    private void BoxManager(float delta_time)
    {
        if (Data.MainGuideDone)
        {
            m_inGameBoxCreateTime -= delta_time;
            if (m_inGameBoxCreateTime <= 0f && GetNullAirportNum() > 0)
            {
                m_inGameBoxCreateTime = GetRandomPlaneBoxTime();
                CreatePlaneBoxToGameData(1, DataModule.Instance().GetPlaneBoxLevel());
            }
        }

        UpdateNewPlaneBox();
    }

    /// <summary>Seconds between timed boxes: 8 s plus half a second per highest plane level, at most 20 s.</summary>
    public float GetRandomPlaneBoxTime()
    {
        var module = DataModule.Instance();
        return Math.Min(module.m_randomPlaneTimeMin + Data.PlaneMaxLevel * 0.5f, module.m_randomPlaneTimeMax);
    }

    private int CreatePlaneBoxToGameData(int boxLevel, int level)
    {
        int index = GetNullAirport();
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

            int a = GetRandomNullAirport();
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
        var obj = Shell.GetTemplate(template_planeBox);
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
