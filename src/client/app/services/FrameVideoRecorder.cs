using System.Globalization;
using System.Threading.Channels;
using SkiaSharp;

namespace Zarn.Client.App.Services;

/// <summary>
/// Records the frames that the host draws, at its own rate, as a folder of pictures under the profile's "videos".
/// The host hands it frames only while it records or owes a picture, so an idle recorder costs a frame nothing.
/// Pictures are shrunk and written on a thread of their own.
/// </summary>
public sealed class FrameVideoRecorder : IVideoRecorder, IFrameRecorder
{
    public const string FolderName = "videos";
    public const int MaxFrameRate = 60;

    /// <summary>Width of the written pictures, in pixels; smaller frames keep theirs.</summary>
    private const int PictureWidth = 960;
    private const int Quality = 80;

    private readonly Channel<Job> jobs = Channel.CreateUnbounded<Job>(new() { SingleReader = true });
    private readonly Dictionary<string, string> metadata = [];
    private Task? writer;
    private VideoRecording? recording;
    private int recordings;
    private int framesQueued;
    private int stopping;
    private int stoppingFrames;
    private int writtenOf;
    private int written;
    private bool isPaused;
    private float recordedBefore;
    private float resumedAt;
    private float nextFrameAt;
    private int thumbnailsOwed;
    private int thumbnailsTaken;

    public event Action? RecordingStarted;
    public event Action? RecordingStopped;
    public event Action<int>? UploadDidStart;
    public event Action<int, float>? UploadDidProgress;
    public event Action<int>? UploadDidComplete;
    public event Action<string>? ThumbnailReadyAtFilePath;
    public event Action<string>? ThumbnailError;

    public int FrameRate
    {
        get;
        set => field = Math.Clamp(value, 1, MaxFrameRate);
    } = 10;

    public string Folder => FileManager.MakeFilePath(FolderName);

    public VideoRecording? LastRecording { get; private set; }

    bool IFrameRecorder.WantsFrame =>
        thumbnailsOwed > 0 || recording is not null && !isPaused && RecordedSeconds >= nextFrameAt;

    private float RecordedSeconds => recordedBefore + (Clock.UnscaledTime - resumedAt);

    public void StartRecording()
    {
        if (recording is not null)
            return;
        try
        {
            recording = new VideoRecording(NewFolder());
            Directory.CreateDirectory(recording.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No recording could be started: {e.Message}");
            recording = null;
            return;
        }
        (isPaused, recordedBefore, resumedAt, nextFrameAt) = (false, 0, Clock.UnscaledTime, 0);
        framesQueued = 0;
        recordings++;
        Application.Host.Recorder = this;
        MainThread.Post(() => RecordingStarted?.Invoke());
    }

    public void PauseRecording()
    {
        if (recording is null || isPaused)
            return;
        recordedBefore = RecordedSeconds;
        isPaused = true;
    }

    public void ResumeRecording()
    {
        if (recording is null || !isPaused)
            return;
        (isPaused, resumedAt) = (false, Clock.UnscaledTime);
    }

    public void StopRecording()
    {
        if (recording is not { } stopped)
            return;
        recording = null;
        ReleaseHost();
        (stopping, stoppingFrames) = (recordings, Math.Max(1, framesQueued));
        var about = string.Concat(metadata.Select(pair => $"{pair.Key}={pair.Value}\n"));
        UploadDidStart?.Invoke(recordings);
        var end = Path.Join(stopped.Folder, VideoRecording.AboutFile);
        Send(new Job(JobKind.End, end, null, recordings, about) { Recording = stopped });
    }

    /// <summary>A line of the recording's "about.txt"; a value keeps to its line.</summary>
    public void SetMetadata(string key, string value) => metadata[key] = value.ReplaceLineEndings(" ");

    public void TakeThumbnail()
    {
        thumbnailsOwed++;
        Application.Host.Recorder = this;
    }

    public void ShowSharingDialog()
    {
        if (LastRecording is { } last)
            Application.OpenFolder(last.Folder);
    }

    public void ShowBrowser()
    {
        Directory.CreateDirectory(Folder);
        Application.OpenFolder(Folder);
    }

    void IFrameRecorder.Take(SKBitmap picture)
    {
        for (; thumbnailsOwed > 0; thumbnailsOwed--)
        {
            var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var name = $"thumbnail_{stamp}_{++thumbnailsTaken}{VideoRecording.FrameExtension}";
            Queue(JobKind.Thumbnail, picture, Path.Join(Folder, name));
        }
        if (recording is { } current && !isPaused && RecordedSeconds >= nextFrameAt)
        {
            var seconds = RecordedSeconds;
            Queue(JobKind.Frame, picture, Path.Join(current.Folder, VideoRecording.FrameName((int)(seconds * 1000))));
            framesQueued++;
            // The next frame keeps to the rate's grid, unless the game fell behind it.
            nextFrameAt = Math.Max(nextFrameAt + 1f / FrameRate, seconds);
        }
        ReleaseHost();
    }

    private void Queue(JobKind kind, SKBitmap picture, string path) =>
        Send(new Job(kind, path, picture.Copy(), recordings));

    private void Send(Job job)
    {
        writer ??= Task.Run(WriteAsync);
        jobs.Writer.TryWrite(job);
    }

    private void ReleaseHost()
    {
        if (recording is null && thumbnailsOwed == 0 && Application.Host.Recorder == this)
            Application.Host.Recorder = null;
    }

    private string NewFolder()
    {
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Join(Folder, stamp);
        for (var i = 2; Directory.Exists(folder); i++)
            folder = Path.Join(Folder, $"{stamp}-{i}");
        return folder;
    }

    private async Task WriteAsync()
    {
        await foreach (var job in jobs.Reader.ReadAllAsync())
            Log.Guard(() => Write(job), "Writing a recording");
    }

    // On the writing thread.
    private void Write(Job job)
    {
        var failure = Save(job);
        switch (job.Kind)
        {
            case JobKind.Thumbnail:
                MainThread.Post(() =>
                {
                    if (failure is null)
                        ThumbnailReadyAtFilePath?.Invoke(job.Path);
                    else
                        ThumbnailError?.Invoke(failure);
                });
                break;
            case JobKind.Frame:
                (writtenOf, written) = (job.Number, writtenOf == job.Number ? written + 1 : 1);
                var count = written;
                MainThread.Post(() => FrameWritten(job.Number, count));
                break;
            case JobKind.End:
                MainThread.Post(() =>
                {
                    LastRecording = job.Recording;
                    (stopping, stoppingFrames) = (0, 0);
                    UploadDidComplete?.Invoke(job.Number);
                    RecordingStopped?.Invoke();
                });
                break;
        }
    }

    private void FrameWritten(int number, int count)
    {
        if (stopping == number)
            UploadDidProgress?.Invoke(number, Math.Min(1, count / (float)stoppingFrames));
    }

    /// <summary>Writes one file; the reason it could not, or null.</summary>
    private static string? Save(Job job)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(job.Path)!);
            if (job.Picture is not { } picture)
            {
                File.WriteAllText(job.Path, job.Text);
                return null;
            }
            using (picture)
            {
                var scale = Math.Min(1, PictureWidth / (float)picture.Width);
                var size = new SKImageInfo(
                    Math.Max(1, (int)(picture.Width * scale)),
                    Math.Max(1, (int)(picture.Height * scale)),
                    SKColorType.Rgba8888,
                    SKAlphaType.Opaque
                );
                using var shrunk = picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
                using var file = File.Create(job.Path);
                (shrunk ?? picture).Encode(file, SKEncodedImageFormat.Jpeg, Quality);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{job.Path} could not be written: {e.Message}");
            return e.Message;
        }
    }

    private enum JobKind
    {
        Frame,
        Thumbnail,
        End,
    }

    private sealed record Job(JobKind Kind, string Path, SKBitmap? Picture, int Number, string Text = "")
    {
        public VideoRecording? Recording { get; init; }
    }
}
