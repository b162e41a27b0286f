using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// The player's answer to the rating request: 0 not asked yet, 1–5 the stars given, -1 dismissed (or came from
/// the older version). Nothing is stored until the answer changes.
/// </summary>
public sealed class DataRating : Singleton<DataRating>
{
    public const string mDataRatingName = "DataRatingName";
    private const string StorePage = "market://details?id=";

    public int mDataRating;

    protected override void Awake() => InitData();

    private void InitData()
    {
        mDataRating = StoredRecord.Load<int>(mDataRatingName);
        if (mDataRating is >= -1 and <= 5) return;
        Log.Warning($"{mDataRatingName}: {mDataRating} is no rating state; asking again");
        mDataRating = 0;
        SaveData();
    }

    public void SaveData() => StoredRecord.Save(mDataRatingName, mDataRating);

    public int GetGameRating() => mDataRating;

    /// <summary>Stores the answer; five stars also send the player to the app's store page.</summary>
    public void SetGameRating(int rating)
    {
        mDataRating = rating;
        if (rating == 5) UrlOpener.Open(StorePage + AppIdentity.PackageId);
        SaveData();
    }
}
