/*
 * Gives the metro stations compile-time integer IDs that run without gaps from 1 to 19, so that
 * code can name a station instead of writing its number.
 */
namespace Wyrmling.Game.Exploration;

/// <summary>The metro's stations by their Location record IDs (a station's ID is its location's).</summary>
public static class MetroStations
{
    public const int XiaqiaoRoad = 1;
    public const int NewWorld = 2;
    public const int CivicSquare = 3;
    public const int Embankment = 4;
    public const int AlteredProvidence = 5;
    public const int EraAvenue = 6;
    public const int HuatingHiTech = 7;
    public const int SilverBridge = 8;
    public const int MedicalCentre = 9;
    public const int Villa = 10;
    public const int TaishanTemple = 11;
    public const int Studio = 12;
    public const int DatongCivil = 13;
    public const int AntaiGarden = 14;
    public const int FengzhaoPark = 15;
    public const int PuanStadium = 16;
    public const int UniversityTown = 17;
    public const int JianyeSchool = 18;
    public const int TVTower = 19;

    /// <summary>
    /// Equals the highest ID because the IDs start at 1 and leave no gaps; a station added as 20
    /// needs this raised to 20.
    /// </summary>
    public const int Count = 19;
}
