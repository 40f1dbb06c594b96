/*
 * Checks the yes or no question popup: what it says, which answer a click, key or pad button
 * gives, and what each answer leaves behind. xUnit builds a new instance of the class for each
 * test, so the g field gives each its own TestGame. A test opens a question by one of
 * PopupManager's ShowSelectionPopup methods, answers or closes it, and then reads the popup, the
 * game state, the opened links or the quit request. StartTraining comes first where the answer is
 * to be told by whether training goes on.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class SelectionPopupTests
{
    readonly TestGame g = new();
    PopupManager popups => PopupManager.instance!;
    Scene scene => g.scene;

    string Text(string key) => LanguageManager.instance!.GetLanguage(key);

    void StartTraining()
    {
        // Time passes before the state changes and one frame after it, so the question opens over
        // a training screen that is already up.
        g.Seconds(1.1f);
        g.gm.TraningStart();
        g.Frames(1);
    }

    [Fact]
    public void The_finish_training_question_stays_in_training_on_cancel_and_leaves_it_on_ok()
    {
        StartTraining();
        popups.ShowSelectionPopupTestQuit();
        g.Frames(1);
        Assert.Equal(Text("pop0015"), popups.selectionPopupTxt!.text);
        Assert.Equal(popups.negativeColor, popups.selectionPopupBox!.color);

        scene.Click(popups.selectionNoBtn!);
        Assert.False(popups.isSelectionPopupOpen);
        Assert.Equal(GameState.Traning, GameManager.gameState);

        // Cancel closed the first question, so it is asked again to try the other answer in the
        // same training.
        popups.ShowSelectionPopupTestQuit();
        scene.Click(popups.selectionYesBtn!);
        Assert.False(popups.isSelectionPopupOpen);
        // The callback must be gone after Ok as well, or it could still be run once its question
        // is closed.
        Assert.Null(popups.ClickYesEvent);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    // Ending the training loses it, so Cancel has the focus when the question opens; the arrows
    // or the D-pad reach Ok.
    [Theory]
    [InlineData(new Key[0], Key.Enter, false)]
    [InlineData(new[] { Key.Left }, Key.Enter, true)]
    [InlineData(new[] { Key.Left }, Key.Space, true)]
    [InlineData(new Key[0], Key.PadA, false)]
    [InlineData(new[] { Key.PadLeft }, Key.PadA, true)]
    [InlineData(new[] { Key.PadLeft, Key.PadRight }, Key.PadA, false)]
    public void The_keyboard_and_the_pad_answer_without_the_pointer(Key[] moves, Key press, bool leaves)
    {
        StartTraining();
        popups.ShowSelectionPopupTestQuit();
        g.Frames(1);
        // The moves come before the press. With none, Enter or PadA falls on Cancel and training
        // goes on; one Left reaches Ok and leaves it; PadLeft and then PadRight ends on Cancel
        // again.
        foreach (var key in moves) scene.Tap(key);
        scene.Tap(press);

        Assert.False(popups.isSelectionPopupOpen);
        Assert.Equal(leaves ? GameState.CharacterSelect : GameState.Traning, GameManager.gameState);
    }

    [Fact]
    public void A_second_question_replaces_the_first_and_its_ok_runs_only_the_second()
    {
        StartTraining();
        popups.ShowSelectionPopupTestQuit();
        // Opened while the first question is still up, with no answer or close in between.
        popups.ShowSelectionPopupLocalUpdateCheck();
        g.Frames(1);
        Assert.Equal(Text("pop0016"), popups.selectionPopupTxt!.text);

        scene.Click(popups.selectionYesBtn!);

        // One opened link shows that the second question's action ran. The state still being
        // Traning shows that the first one's did not, since it would have led to CharacterSelect.
        Assert.Single(g.links.opened);
        Assert.Equal(GameState.Traning, GameManager.gameState);
    }

    [Fact]
    public void Closing_without_an_answer_drops_the_callback_and_captions_follow_the_language()
    {
        LanguageManager.instance!.ChangeLanguage((int)Language.Korea);
        popups.ShowSelectionPopupGameQuit();
        g.Frames(1);
        Assert.Equal("승인", popups.selectionYesBtn!.gameObject.GetComponentInChildren<UIText>()!.text);
        Assert.Equal("취소", popups.selectionNoBtn!.gameObject.GetComponentInChildren<UIText>()!.text);

        // Closes the popup from code with neither button pressed. The yes callback must go with
        // it, or the quit action would stay pending.
        popups.HideSelectionPopup();
        g.Frames(1);

        Assert.False(popups.isSelectionPopupOpen);
        Assert.Null(popups.ClickYesEvent);
        Assert.False(g.device.quitRequested);
    }

    // A question can come up during a run (a new version reported): the stick goes; No brings it back.
    [Fact]
    public void A_question_during_a_run_hides_the_control_layer_and_only_no_brings_it_back()
    {
        g.Seconds(1.1f);
        g.gm.DifficultySelect();
        g.gm.PlayGame(GameDifficulty.Easy);
        var controls = UIManager.instance!.controllerUI!;
        Assert.True(controls.activeInHierarchy);

        popups.ShowSelectionPopupNewRelease();
        // Read with no frame in between, so the layer must go in the same call that opens the
        // question.
        Assert.False(controls.activeInHierarchy);
        scene.Click(popups.selectionNoBtn!);
        Assert.True(controls.activeInHierarchy);

        popups.ShowSelectionPopupNewRelease();
        scene.Click(popups.selectionYesBtn!);
        Assert.False(controls.activeInHierarchy);
        // The first question was answered No and must have opened nothing, so the single link
        // belongs to this Ok.
        Assert.Single(g.links.opened);
    }

    // Escape asks to quit on the hero screen; Escape again closes the question unanswered.
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadBack)]
    public void The_back_key_closes_the_question_without_answering(Key back)
    {
        g.Seconds(1.1f);
        scene.Tap(back);
        Assert.True(popups.isSelectionPopupOpen);
        Assert.Equal(Text("pop0014"), popups.selectionPopupTxt!.text);

        scene.Tap(back);

        Assert.False(popups.isSelectionPopupOpen);
        // A key taken as Ok would have set this flag, as the click in the quit test does.
        Assert.False(g.device.quitRequested);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    [Fact]
    public void The_quit_question_quits_on_ok()
    {
        // Asked with no wait and no training first: the quit question needs neither to work.
        popups.ShowSelectionPopupGameQuit();
        scene.Click(popups.selectionYesBtn!);
        Assert.True(g.device.quitRequested);
    }
}
