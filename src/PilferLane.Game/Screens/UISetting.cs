/*
 * Loads the controls from DataManager at each opening and sends changes the other way: a handler
 * stores the new value, then applies it, through AudioManager for sound and music and through an
 * event for sensitivity. The two toggle handlers read IsOn themselves, so a toggle must have
 * changed its state before it raises Clicked.
 */
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Events;

namespace PilferLane.Game.Screens;

/// <summary>The settings: sound, music and camera sensitivity, each stored and applied as it changes.</summary>
public sealed class UISetting : PopInScreen
{
    public required ButtonWidget closeBtn;
    public required UIButtonToggle soundToggle;
    public required UIButtonToggle musicToggle;
    public required TextWidget versionText;
    public required SliderWidget sensitivitySlider;

    public override void Open()
    {
        base.Open();
        AnimateOpen();
        soundToggle.SetState(DataManager.Ins.GetSoundState());
        musicToggle.SetState(DataManager.Ins.GetMusicState());
        sensitivitySlider.SetValueQuietly(DataManager.Ins.GetSensitivity());
    }

    public void ClosePopup() => CloseDirectly();

    public void OnSoundToggleChanged()
    {
        DataManager.Ins.SetSoundState(soundToggle.IsOn);
        // Volume is all or nothing here: 1 when on, 0 when off.
        AudioManager.Ins.SetSFXVolume(soundToggle.IsOn ? 1 : 0);
    }

    public void OnMusicToggleChanged()
    {
        DataManager.Ins.SetMusicState(musicToggle.IsOn);
        AudioManager.Ins.SetBGMVolume(musicToggle.IsOn ? 1 : 0);
    }

    public void OnSensitivityChanged(float value)
    {
        // Stored before the event goes out, so that a listener reading the sensitivity from
        // DataManager gets the new value.
        DataManager.Ins.SetSensitivity(value);
        this.PostEvent(EventID.OnUpdateSetting);
    }

    /// <summary>Does nothing: a hook for a name field, should the screen get one.</summary>
    public void OnEndEditName()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        soundToggle.Clicked += OnSoundToggleChanged;
        musicToggle.Clicked += OnMusicToggleChanged;
        sensitivitySlider.ValueChanged += OnSensitivityChanged;
        closeBtn.Clicked += ClosePopup;
        versionText.Text = "Version_" + Host.Setup.Version;
        // The limits come first, so that the stored value is set against the range it belongs to.
        sensitivitySlider.Minimum = DataManager.MinSensitivity;
        sensitivitySlider.Maximum = DataManager.MaxSensitivity;
        sensitivitySlider.SetValueQuietly(DataManager.Ins.GetSensitivity());
    }
}
