namespace Roadworks.Core;

/// <summary>
/// The level table: for every level its play time and the seconds left needed for three, two and one star. Its length
/// is the number of levels. Comes from the template "TimeManager" and lives across scene loads.
/// </summary>
public sealed class LevelTimeManager : Component
{
    /// <summary>The template that holds the table as shipped.</summary>
    public const string TemplatePath = "TimeManager";

    /// <summary>Mirror of <see cref="GameData.currentLevel"/>, for the inspector.</summary>
    public int currentLevel;

    /// <summary>Seconds added to every level's play time.</summary>
    public float levelAdjustTime;

    /// <summary>Further seconds added to every level's play time.</summary>
    public float actionTimeAdded = 10f;

    /// <summary>Gives every level the longest play time, opens every level and keeps separate star records.</summary>
    public bool debugVersion = true;

    public bool win;
    public bool pause;
    public bool over;

    /// <summary>Play time of level i at index i - 1, in seconds.</summary>
    public float[] gameTimeArray = Runs<float>((7, 60), (8, 120), (10, 180), (12, 250), (3, 280));

    public int[] gameWinGoldTimeArray = Runs<int>((7, 40), (10, 50), (10, 65), (13, 80));

    public int[] gameWinGilverTimeArray = Runs<int>((7, 20), (10, 35), (10, 50), (13, 65));

    public int[] gameWinCopperTimeArrary = Runs<int>((7, 10), (10, 20), (10, 30), (13, 40));

    /// <summary>The seconds added to every level's play time.</summary>
    public float actionTimeAddedGet => levelAdjustTime + actionTimeAdded;

    public float GetGameTime(int i) => gameTimeArray[Index(i, gameTimeArray.Length)] + actionTimeAddedGet;

    public int GetGameWinGoldTime(int i) => gameWinGoldTimeArray[Index(i, gameWinGoldTimeArray.Length)];

    public int GetGameWinGilverTime(int i) => gameWinGilverTimeArray[Index(i, gameWinGilverTimeArray.Length)];

    public int GetGameWinCopperTime(int i) => gameWinCopperTimeArrary[Index(i, gameWinCopperTimeArrary.Length)];

    /// <summary>Editor command: adds the whole seconds of <see cref="levelAdjustTime"/> to every play time.</summary>
    [InspectorCommand]
    public void AdjustGameTimeArray()
    {
        for (var k = 0; k < gameTimeArray.Length; k++) gameTimeArray[k] += (int)levelAdjustTime;
    }

    [InspectorCommand]
    public void AdjustGoldTimeArray() => Adjust(gameWinGoldTimeArray);

    [InspectorCommand]
    public void AdjustGilverTimeArray() => Adjust(gameWinGilverTimeArray);

    [InspectorCommand]
    public void AdjustCopperTimeArray() => Adjust(gameWinCopperTimeArrary);

    protected override void OnCreate()
    {
        if (debugVersion && gameTimeArray.Length > 0)
        {
            var longest = gameTimeArray[^1] * 2f;
            Array.Fill(gameTimeArray, longest);
        }
        GameData.timeManager = this;
    }

    protected override void OnFrame()
    {
        currentLevel = GameData.currentLevel;
        win = GameData.isWin;
        pause = GameData.isStop;
        over = GameData.isGameOver;
    }

    void Adjust(int[] array)
    {
        for (var k = 0; k < array.Length; k++) array[k] += (int)levelAdjustTime;
    }

    // A level number outside the table reads its nearest end, so a level scene opened on its own never fails.
    static int Index(int level, int length) => Math.Clamp(level - 1, 0, Math.Max(0, length - 1));

    static T[] Runs<T>(params (int count, T value)[] runs)
    {
        var list = new List<T>();
        foreach (var (count, value) in runs) list.AddRange(Enumerable.Repeat(value, count));
        return [.. list];
    }
}
