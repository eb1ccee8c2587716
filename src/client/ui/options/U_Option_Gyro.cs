namespace Zarn.Client.Ui.Options;

/// <summary>Measures the gyroscope's drift while the device lies still, and hands its reading to the aim.</summary>
public sealed class U_Option_Gyro : Screen<U_Option_Gyro>
{
    private const float SamplingSeconds = 2;

    /// <summary>Frames for which a sensor that has just been started reads wildly.</summary>
    private const int WarmUpFrames = 30;

    private Vector2 add;
    private int count;

    /// <summary>The first frame whose reading counts; none until the sensor has been started.</summary>
    private int? enable_count;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        (add, count) = (Vector2.Zero, 0);
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("OPTION_GYRO_CONFIG_1", Localization.Get("OPTION_GYRO_CONFIG_2"), set_Ok, set_Exit)
        );
    }

    public void set_GyroOn()
    {
        if (Inputs.HasGyroscope)
            enable_count ??= Clock.Frame + WarmUpFrames;
    }

    public Vector3 get_Gyro() => Clock.Frame < enable_count ? Vector3.Zero : Inputs.RotationRate;

    private Entity sampling = null!;

    /// <summary>Over the options, and over the busy overlay that keeps the player's hands off meanwhile.</summary>
    protected override int InitialDepth => Depths.Busy + 1;
    private ProgressBar progress = null!;

    /// <summary>The question is a popup; while the device lies still, how far the sampling has come.</summary>
    protected override void Build(Layout ui)
    {
        var group = ui.Group("sampling").Fill();
        progress = group.Dialog("OPTION_GYRO_CONFIG_1", width: 420).Bar(Palette.Action);
        sampling = group.Entity;
        sampling.SetActive(false);
    }

    private void set_Ok()
    {
        set_GyroOn();
        progress.Value = 0;
        sampling.SetActive(true);
        U_LoadingBar.instance.View(true);
        StartRoutine(Sample);
    }

    private void set_Exit() => View(false);

    private IEnumerator Sample()
    {
        while (Clock.Frame < enable_count)
            yield return null;
        for (var seconds = 0f; seconds < SamplingSeconds; seconds += Clock.Delta)
        {
            set_Add();
            progress.Value = seconds / SamplingSeconds;
            yield return null;
        }
        set_Finish();
    }

    private void set_Add() => (add, count) = (add + Inputs.RotationRate.AsVector2(), count + 1);

    private void set_Finish()
    {
        sampling.SetActive(false);
        U_LoadingBar.instance.View(false);
        DataManager.instance.option.ADD_GYRO = add / count;
        U_Message.instance.View(Localization.Get("OPTION_GYRO_CONFIG_3"));
        View(false);
    }
}
