namespace Mahjong.Game.UI;

/// <summary>The seven-day login reward strip.</summary>
public sealed class UITipDailyLogin : UIFloatDialog
{
    private int[] mStates = new int[7];

    protected override bool ListensToBackKey => false;

    /// <summary>One state per day: 2 taken, 1 today's, 0 to come.</summary>
    public void SetStates(int[] states) => mStates = (int[])states.Clone();

    public IReadOnlyList<int> States => mStates;
}
