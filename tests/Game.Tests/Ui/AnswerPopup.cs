namespace Mahjong.GameTests.Ui;

/// <summary>A pop-up that must be answered: the back key passes it by.</summary>
internal sealed class AnswerPopup : TestPopup
{
    protected override bool ListensToBackKey => false;
}
