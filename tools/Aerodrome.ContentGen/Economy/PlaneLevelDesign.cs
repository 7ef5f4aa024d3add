namespace Aerodrome.ContentGen.Economy;

/// <summary>One plane level as the game will read it (amounts already rounded the way the document stores them).</summary>
public sealed record PlaneLevelDesign(
    int Level,
    double LapTime,
    double Income,
    int Exp,
    double Price,
    double PriceCoefficient,
    int CanBuyLevel,
    int MainBuyLevel,
    int FreeLevel,
    int Diamond,
    double EarningsBar,
    double SpeedBar,
    double ScrapReward);
