namespace Larkmoor.Rules.Level;

/// <summary>
/// Meaning of content ids. Board behaviour is chosen by these ranges only, never by the
/// catalogue's template names.
/// </summary>
public static class ContentIds
{
    public const int CarGroup = 1;
    public const int BlockGroup = 2;
    public const int GoalGroup = 3;
    public const int EdgeGroup = 4;

    public const int ConeFamily = 201;
    public const int WreckCarFamily = 202;
    public const int BarrierFamily = 204;

    public const int Wall = 2000;
    public const int Virus = 2014;
    public const int WreckCar = 2020;
    public const int HelicopterPad = 3000;
    public const int Snow = 3020;
    public const int WheelLock = 3021;
    public const int Grass = 3030;
    public const int Arrow = 3040;
    public const int BoardLock = 3050;
    public const int BoardSleep = 3051;

    /// <summary>Hits a wreck car takes before it is repaired.</summary>
    public const int WreckCarHits = 5;

    /// <summary>Thousands group: 1 cars, 2 blocks, 3 goal items and overlays, 4 edge pieces.</summary>
    public static int Group(int id) => id / 1000;

    /// <summary>Family of ten ids that cell look-ups compare (201 cones and virus, 202 wreck car, 204 barrier).</summary>
    public static int Family(int id) => id / 10;

    public static bool IsCar(int id) => Group(id) == CarGroup;

    public static bool IsAmbulance(int id) => id is >= 1041 and <= 1049;

    public static bool IsBlock(int id) => Group(id) == BlockGroup;

    public static bool IsWall(int id) => id == Wall;

    public static bool IsConeFamily(int id) => Family(id) == ConeFamily;

    /// <summary>A traffic cone proper: the cone family without the virus.</summary>
    public static bool IsTrafficCone(int id) => IsConeFamily(id) && id != Virus;

    public static bool IsVirus(int id) => id == Virus;

    /// <summary>Only 2020 itself is a wreck car; the rest of its family are plain obstacles.</summary>
    public static bool IsWreckCar(int id) => id == WreckCar;

    public static bool IsRoadRoller(int id) => id is >= 2030 and <= 2033;

    public static bool IsBarrier(int id) => Family(id) == BarrierFamily;

    /// <summary>A block with no behaviour of its own: it only occupies its cell.</summary>
    public static bool IsPlainObstacle(int id) =>
        IsBlock(id) && !IsWall(id) && !IsConeFamily(id) && !IsWreckCar(id) && !IsRoadRoller(id) && !IsBarrier(id);

    public static bool IsGoal(int id) => Group(id) == GoalGroup;

    public static bool IsHelicopterPad(int id) => id is >= 3000 and <= 3009;

    public static bool IsTrainTrack(int id) => id is >= 3010 and <= 3019;

    public static bool IsSnow(int id) => id == Snow;

    public static bool IsWheelLock(int id) => id is >= 3021 and <= 3029;

    /// <summary>Wheel locks that also put the car to sleep.</summary>
    public static bool IsSleepLock(int id) => id is 3022 or 3023;

    public static bool IsGrass(int id) => id == Grass;

    public static bool IsArrow(int id) => id is >= 3040 and <= 3049;

    public static bool IsBoardLock(int id) => id == BoardLock;

    public static bool IsBoardSleep(int id) => id == BoardSleep;

    public static bool IsEdgeButton(int id) => Group(id) == EdgeGroup;

    /// <summary>Hits of a cone-family block: 1 to 4 for 2010–2013, 1 for 2014–2019, 0 for any other id.</summary>
    public static int ConeHits(int id) => id switch
    {
        >= 2010 and <= 2013 => id - 2010 + 1,
        >= 2014 and <= 2019 => 1,
        _ => 0,
    };

    /// <summary>Hits a block takes before it clears: cones and virus, the wreck car; 0 for the rest.</summary>
    public static int Hits(int id) => IsWreckCar(id) ? WreckCarHits : ConeHits(id);

    /// <summary>The direction an arrow cell turns cars to.</summary>
    public static CarDirection ArrowDirection(int id) => (CarDirection)(id - Arrow);
}
