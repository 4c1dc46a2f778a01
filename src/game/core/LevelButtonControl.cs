using System.Globalization;

namespace Roadworks.Core;

/// <summary>One level's button: its number in digit sprites, zero to three stars, and a lock while it is closed.</summary>
public sealed class LevelButtonControl : Component, IPropertyIsunlock
{
    [NotCopied]
    public int level = -1;

    [NotCopied]
    public int grade = -1;
    public Button? button;

    [NotCopied]
    public bool lockFlag;

    /// <summary>The part of the object's name before the index that the list maker gave it.</summary>
    public string levelNumFormatHead = "";

    /// <summary>Entry d draws the digit d.</summary>
    public List<Sprite?> numberSpritArray = [];

    /// <summary>The digit cells, most significant first.</summary>
    public Image?[] levelNumImage = [];
    public Image? lockLevel;
    public Sprite? lightStartSprite;
    public Sprite? darkStarSprite;
    public UiRectangle? starsParent;
    public Image? star1, star2, star3;

    [NotCopied]
    public bool inited;

    /// <summary>True when open. Opening a locked button stores record 0 for its level; nothing ever closes one.</summary>
    public bool isunlock
    {
        get => !lockFlag;
        set
        {
            if (!value || !lockFlag) return;
            SetUnlock();
            ChooseLevelControl.SetLevelStar(level, 0);
        }
    }

    public void LoadLevelData()
    {
        if (!inited)
        {
            var index = Name.Replace(levelNumFormatHead, "", StringComparison.Ordinal);
            // A button named out of the pattern is the scene's fault: it is left unread, rather than stopping the
            // level choice from reading the buttons after it.
            if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                Log.Error($"{Name}: a level button's name must be \"{levelNumFormatHead}\" and a number");
                return;
            }
            level = number + 1;
            SetLevelNumber(level, numberSpritArray);
            inited = true;
        }
        SetGrade(level);
        if (GameData.isDebugVersioin) SetUnlock();
    }

    /// <summary>Fills the digit cells from the last; leading zeros hide their cells.</summary>
    public void SetLevelNumber(int levelnum, List<Sprite?> spriteArray)
    {
        var count = spriteArray.Count;
        if (count == 0) return;
        var n = levelnum;
        var shown = new int[levelNumImage.Length];
        for (var k = levelNumImage.Length - 1; k >= 0; k--)
        {
            shown[k] = n % count;
            n /= count;
            if (!levelNumImage[k].Exists()) continue;
            levelNumImage[k]!.sprite = spriteArray[shown[k]];
            levelNumImage[k]!.Transform.LocalScale = Vector3.One;
        }
        for (var k = 0; k < levelNumImage.Length; k++)
        {
            if (!levelNumImage[k].Exists()) continue;
            var cell = levelNumImage[k]!;
            if (shown[k] != 0)
            {
                cell.SetNativeSize();
                break;
            }
            cell.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    public void SetGrade(int targetLevel)
    {
        grade = ChooseLevelControl.GetLevelStar(targetLevel);
        SetUnlock();
        switch (grade)
        {
            case -1:
                Stars(0);
                if (ChooseLevelControl.IsLocked(targetLevel)) SetLock();
                break;
            case >= 0 and <= 3:
                Stars(grade);
                break;
        }
        foreach (var star in new[] { star1, star2, star3 })
            if (star.Exists() && star.sprite is null) star.SceneObject.SetActive(false);
    }

    void Stars(int lit)
    {
        var stars = new[] { star1, star2, star3 };
        for (var k = 0; k < 3; k++)
            if (stars[k].Exists()) stars[k]!.sprite = k < lit ? lightStartSprite : darkStarSprite;
    }

    public void SetUnlock()
    {
        lockFlag = false;
        ScaleDigits(Vector3.One);
        if (lockLevel.Exists()) lockLevel.Transform.LocalScale = Vector3.Zero;
    }

    public void SetLock()
    {
        ScaleDigits(Vector3.Zero);
        if (lockLevel.Exists()) lockLevel.Transform.LocalScale = Vector3.One;
        lockFlag = true;
    }

    void ScaleDigits(Vector3 scale)
    {
        foreach (var cell in levelNumImage)
            if (cell.Exists()) cell.Transform.LocalScale = scale;
    }

    /// <summary>Editor command: orders the digit sprites by name.</summary>
    [InspectorCommand]
    public void SortNumberSprite() =>
        numberSpritArray.Sort((a, b) => string.Compare(a?.Name, b?.Name, StringComparison.InvariantCulture));
}
