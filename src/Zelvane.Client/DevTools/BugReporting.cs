using System.Globalization;
using SkiaSharp;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.DevTools;

/// <summary>
/// The bug report: F12, or the debug panel, takes a picture of the screen and opens a form for what went wrong; the
/// report, with the picture, the account and any e-mail given, is kept in the data folder, and the form says where.
/// </summary>
public sealed partial class BugReporting : InjectableBehaviour
{
    public const string AccountIdKey = "server_account_id";
    public const string EmailKey = "user_email";
    private const int ShotWidth = 720;
    private const int ShotHeight = 1280;
    private const float ResultSeconds = 2;

    [Inject] private AccountModel _account = null!;
    [Inject] private DeviceServices _device = null!;

    private byte[]? _screenshot;
    private bool _titled;
    private long _closedByBackKeyIn = -1;

    public bool IsOpen => _reportForm.Active;

    /// <summary>
    /// The form lies over every scene and its popups, so the back key closes it first; in the frame that it does, the
    /// key means nothing else.
    /// </summary>
    public bool HoldsBackKey => IsOpen || _closedByBackKeyIn == Time.Frame;

    protected override void OnStart()
    {
        _reportForm.Hide();
        Listen(_account.Updated, OnAccountUpdated);
        OnAccountUpdated();
    }

    protected override void OnUpdate()
    {
        if (IsOpen && Input.WasPressed(Key.Escape))
        {
            _closedByBackKeyIn = Time.Frame;
            CloseReportForm();
        }
        else if (Input.WasPressed(Key.F12) && !IsOpen)
            ReportBug();
    }

    public void OnAccountUpdated()
    {
        if (_titled || _account.Get() is not { } user)
            return;
        _titled = true;
        _title.Text = "[Bug Report] " + user.Username;
    }

    /// <summary>Takes the picture of the screen as it is, before the form covers it, then opens the form.</summary>
    public void ReportBug()
    {
        StopRoutines();
        _reportForm.Hide();
        _summaryInput.Text = "";
        _descriptionInput.Text = "";
        _progressText.Text = "";
        _progressBar.Value = 0;
        _submitButton.Interactable = true;
        _screenshot = Capture();
        _thumbnailViewer.Sprite = Thumbnail(_screenshot);
        _reportForm.Show();
    }

    public void SubmitUserReport() => Submit().Forget();

    public void CloseReportForm()
    {
        StopRoutines();
        _reportForm.Hide();
    }

    private async Task Submit()
    {
        if (_screenshot is not { } screenshot)
            return;
        _submitButton.Interactable = false;
        var metadata = new Dictionary<string, string> { [AccountIdKey] = _account.Get()?.Id ?? "" };
        if (_emailInput.Text.Trim() is { Length: > 0 } email)
            metadata[EmailKey] = email;
        var report = new BugReport(_summaryInput.Text, _descriptionInput.Text, metadata, screenshot);
        var progress = new Progress<float>(fraction =>
        {
            _progressText.Text = fraction.ToString("P0", CultureInfo.InvariantCulture);
            _progressBar.Value = fraction;
        });
        try
        {
            var where = await _device.BugReports.Send(report, progress);
            _progressText.Text = "done! Saved in " + where;
        }
        catch (Exception exception)
        {
            Log.Warning("The bug report could not be kept: " + exception.Message);
            _progressText.Text = "fail!";
            After(ResultSeconds, CloseReportForm);
        }
    }

    /// <summary>Draws the current frame once more, at a phone's size, into a picture of its own.</summary>
    private static byte[] Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(ShotWidth, ShotHeight));
        using (var renderer = new Renderer(gpu: null, bakeInBackground: false))
            renderer.Draw(surface, new Viewport(new SKSizeI(ShotWidth, ShotHeight)));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        return png.ToArray();
    }

    private static Sprite Thumbnail(byte[] png)
    {
        var image = SKImage.FromEncodedData(png);
        return new Sprite("BugReport/Screenshot", ShotWidth / 4f, ShotHeight / 4f, canvas =>
            canvas.DrawImage(image, SKRect.Create(0, 0, ShotWidth / 4f, ShotHeight / 4f), new SKSamplingOptions(SKFilterMode.Linear), null));
    }
}
