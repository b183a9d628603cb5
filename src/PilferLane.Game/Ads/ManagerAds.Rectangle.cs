using PilferLane.Engine;
using PilferLane.Services;
using PilferLane.Services.Mediation;

namespace PilferLane.Game.Ads;

// The medium rectangle: in the middle of the loading screen, and later beside the screens that ask for it.
public sealed partial class ManagerAds
{
    private const int MRecRetries = 3;
    private const float MRecCenterLift = 35;
    private const float MRecSideLift = 20;
    private const float MRecSideLeft = 40;

    public string mrecAdUnitId = "«Android-ad-unit-ID»";

    private int countLoadMrecAd;

    // The rectangle has no close button and may be made at any time, by a late start or a retry.
    // It then has to come up as the game last asked: not in the middle of play, and not over a screen's controls.
    private bool isMRecWanted;
    private bool isMRecAtSide;

    private Vector2 MRecPosition
    {
        get
        {
            var screen = Mediation.ScreenPixels / Mediation.ScreenDensity;
            var centered = (screen - new Vector2(IRectangleFormat.Width, IRectangleFormat.Height)) / 2;
            return isMRecAtSide
                ? new Vector2(MRecSideLeft, centered.Y - MRecSideLift)
                : new Vector2(centered.X, centered.Y - MRecCenterLift);
        }
    }

    public void ShowMRecAds()
    {
        isMRecWanted = true;
        Mediation.Rectangle.Show(mrecAdUnitId);
        Log.Error("SHOW MREC ADS");
    }

    public void HideMRecAds()
    {
        isMRecWanted = false;
        Mediation.Rectangle.Hide(mrecAdUnitId);
    }

    /// <summary>Moves the rectangle to the side of the screen, for good.</summary>
    public void ChangeMRrecPosition()
    {
        isMRecAtSide = true;
        Mediation.Rectangle.Move(mrecAdUnitId, MRecPosition);
    }

    public void DestroyMRecAds() => Mediation.Rectangle.Destroy(mrecAdUnitId);

    private void InitializeMRecAds()
    {
        LoadMRecAds();
        Mediation.Rectangle.LoadFailed += OnMRecAdLoadFailedEvent;
        Mediation.Rectangle.RevenuePaid += OnMediationRevenuePaidEvent;
        Log.Error("Create MREC ADS");
    }

    private void LoadMRecAds()
    {
        Mediation.Rectangle.Create(mrecAdUnitId, MRecPosition);
        if (isMRecWanted)
            ShowMRecAds();
    }

    private void OnMRecAdLoadFailedEvent(ServiceError error)
    {
        if (++countLoadMrecAd <= MRecRetries)
            LoadMRecAds();
    }
}
