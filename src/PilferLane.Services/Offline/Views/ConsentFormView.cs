/*
 * Asks for consent on a sheet over a dark backdrop and passes the choice to one listener. Show
 * stores the listener and activates the object, and either button hides it again. The answer
 * follows on a later frame through ServiceFaults.Later, so the form is already hidden when the
 * listener runs.
 */
using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>The sample consent form. Refusing is as easy as agreeing.</summary>
public sealed class ConsentFormView : Widget
{
    private const string Question = "May ads be chosen for you?";

    private const string Explanation =
        "With your consent, advertising partners may use an identifier of this device to choose the ads you see. "
        + "The game plays the same either way.";

    private const string SampleNote = "This is a sample form: nothing ever leaves this computer.";

    private Action<bool>? answered;

    private ConsentFormView(ScreenRect canvas)
    {
        canvas.AddBox("Backdrop", Place.Fill(), new BoxStyle(AdLook.Ink.WithAlpha(0.75f)));
        var sheet = canvas.AddBox("Sheet", Place.Centered(700, 380), new BoxStyle(Color.White, 28)).Rect;
        // The texts are stacked by their gaps from the top: question 34 to 84, explanation 96 to
        // 206, note 214 to 242. The buttons begin at 274, so a longer explanation needs the others
        // moved.
        sheet.AddText("Question", Place.AlongTop(50, gap: 34, inset: 40), Question, new TextStyle(36, AdLook.Ink));
        var body = new TextStyle(22, AdLook.Ink) { Wrap = true };
        sheet.AddText("Explanation", Place.AlongTop(110, gap: 96, inset: 48), Explanation, body);
        sheet.AddText("Note", Place.AlongTop(28, gap: 214, inset: 40), SampleNote, new TextStyle(18, AdLook.Quiet));
        RefuseButton = AddAnswer(sheet, "Do not consent", -154, AdLook.Quiet, agrees: false);
        AgreeButton = AddAnswer(sheet, "Consent", 154, AdLook.Go, agrees: true);
    }

    public bool IsShown => Object.IsActiveSelf;

    public ButtonWidget AgreeButton { get; }

    public ButtonWidget RefuseButton { get; }

    internal static ConsentFormView Add(ScreenRect canvas) => canvas.Object.Add(new ConsentFormView(canvas));

    /// <param name="onAnswered">Told whether the player agreed.</param>
    internal void Show(Action<bool> onAnswered)
    {
        answered = onAnswered;
        Object.SetActive(true);
    }

    /// <summary>
    /// Both buttons share this size: 284 wide and centred at -154 and 154, which leaves 24 between
    /// them.
    /// </summary>
    private ButtonWidget AddAnswer(ScreenRect sheet, string caption, float x, Color color, bool agrees)
    {
        var button = sheet.AddButton(caption, Place.At(Anchor.Bottom, x, 38, 284, 68), color);
        button.AddCaption(caption, 26);
        button.Clicked += () =>
        {
            // The listener is copied at the click, because another Show before the delayed call
            // would replace the field and send this answer to the wrong one.
            var listener = answered;
            Object.SetActive(false);
            ServiceFaults.Later(() => listener?.Invoke(agrees));
        };
        return button;
    }
}
