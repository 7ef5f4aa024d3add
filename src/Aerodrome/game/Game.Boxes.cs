using Aerodrome.Data;

namespace Aerodrome.Gameplay;

/// <summary>The gift-box side of the game controller: the timed boxes, the queue and the placement on free slots.</summary>
public partial class Game
{
    private void OnCreatBoxMessage(object msg)
    {
        var p = (CreatBoxMessage)msg;
        CreatPlaneBoxLevelToGameData(p.boxlevel, p.level, p.num);
    }

    /// <summary>Queues boxes even when no slot is free; they wait in the saved list.</summary>
    private void CreatPlaneBoxLevelToGameData(int boxLevel, int level, int num)
    {
        for (int i = 0; i < num; i++)
        {
            DataModule.Instance().CreatPlaneBoxToAirport(boxLevel, level);
        }

        DataModule.Instance().Save();
    }

    private void OnCreatBuyBoxMessage(object msg)
    {
        var p = (CreatBuyBoxMessage)msg;
        if (!p.diamond)
        {
            Data.Gold.Minus(DataModule.Instance().GetPlanePrice(p.level));
            Data.BuyPlane(p.level);
            SendAllGold();
        }

        CreatPlaneBoxLevelToGameData(p.boxlevel, p.level, 1);
    }

    private void BoxManager(float delta_time)
    {
        if (Data.Guide >= 7)
        {
            m_inGameBoxCreatTime -= delta_time;
            if (m_inGameBoxCreatTime <= 0f && GetNullAirportNum() > 0)
            {
                m_inGameBoxCreatTime = GetRandomPlaneBoxTime();
                CreatPlaneBoxToGameData(1, DataModule.Instance().GetPlaneBoxLevel());
            }
        }

        UpDataNewPlaneBox();
    }

    /// <summary>Seconds between timed boxes: 8 s plus half a second per highest plane level, at most 20 s.</summary>
    public float GetRandomPlaneBoxTime()
    {
        var module = DataModule.Instance();
        return Math.Min(module.m_randomPlaneTimeMin + Data.PlaneMaxLevel * 0.5f, module.m_randomPlaneTimeMax);
    }

    private int CreatPlaneBoxToGameData(int boxLevel, int level)
    {
        int index = GetNullAirport();
        if (index >= 0)
        {
            DataModule.Instance().CreatPlaneBoxToAirport(boxLevel, level);
            DataModule.Instance().Save();
        }

        return index;
    }

    /// <summary>Puts waiting boxes on random free slots; each placed box takes its slot at once.</summary>
    private void UpDataNewPlaneBox()
    {
        var boxes = Data.AllBoxList;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.state != 0)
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
            if (box.airportId < 0 || box.airportId >= airports.Count ||
                airports[box.airportId].State != AIRPORT_STATE.AIRPORT_NULL)
            {
                box.airportId = a;
            }

            box.state = 1;
            DataCreatPlaneBox(box, false);
            DataModule.Instance().Save();
        }
    }

    /// <summary>Boxes placed but not opened when the game last ran come back on their slots, already landed.</summary>
    private void UpDataNewPlaneBoxFromGameSave()
    {
        var boxes = Data.AllBoxList;
        var airports = Airports.Instance!;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.state is not (0 or 1))
            {
                // A state no box has (a broken save): the box waits for a free slot like a new one.
                box.state = 0;
                box.airportId = -1;
            }

            if (box.state != 1)
            {
                continue;
            }

            if (box.airportId < 0 || box.airportId >= airports.Count ||
                airports[box.airportId].State != AIRPORT_STATE.AIRPORT_NULL)
            {
                // Its slot is gone or taken (a broken save): let it wait for a free slot instead of stacking.
                box.state = 0;
                box.airportId = -1;
                continue;
            }

            DataCreatPlaneBox(box, true);
        }
    }

    private void DataCreatPlaneBox(SaveBox saveBox, bool landed)
    {
        var box = new PlaneBox { m_SaveBox = saveBox, m_airportId = saveBox.airportId };
        var obj = Shell.GetTemplate(template_planeBox);
        box.obj = obj;
        box.m_planeBoxController = obj.GetComponent<PlaneBoxController>()!;
        box.m_planeBoxController.m_planeBox = box;
        box.m_planeBoxController.SetSprite(Shell.GetGameSprite(Shell.GetBoxSpriteName(saveBox.boxLevel)));
        Airports.Instance![saveBox.airportId].AddBox(box);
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
