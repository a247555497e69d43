using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Net.Http;
using System.Threading.Tasks;

namespace KilnEngine;

/// <summary>
/// Plays an animated GIF on the raw image of its scene object: loaded from a file or an http(s) address,
/// decoded a frame a step, then shown frame by frame at the file's own pace, looping as the file says.
/// </summary>
public class GifImage : ScriptComponent
{
    /// <summary>The largest GIF file that is fetched.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    static readonly HttpClient web = new() { Timeout = TimeSpan.FromSeconds(30) };

    List<GifFrame>? frames;
    int index;
    float shown;
    int loopCount = -1, loopsPlayed;

    public GifPlayState State { get; private set; } = GifPlayState.None;

    public int FrameCount => frames?.Count ?? 0;

    /// <summary>
    /// The routine that loads and decodes the GIF at <paramref name="address"/> (a file path, or an http or https
    /// address), then plays it when <paramref name="autoPlay"/> says so. Run it as a task of a component.
    /// </summary>
    public IEnumerator SetGifFromUrl(string address, bool autoPlay = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        Clear();
        State = GifPlayState.Loading;
        byte[]? bytes = null;
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Task<byte[]> fetch = Fetch(uri);
            while (!fetch.IsCompleted)
                yield return null;
            if (fetch.IsCompletedSuccessfully)
                bytes = fetch.Result;
            else
                Log.Warning($"The GIF at {address} could not be fetched: {fetch.Exception?.GetBaseException().Message}");
        }
        else if (uri is { IsFile: false })
            Log.Warning($"A GIF comes from a file or an http(s) address, not from {uri.Scheme}.");
        else
        {
            try
            {
                string path = uri?.LocalPath ?? address;
                bytes = new FileInfo(path).Length <= MaxBytes ? File.ReadAllBytes(path) : null;
                if (bytes is null)
                    Log.Warning($"The GIF file {address} is larger than {MaxBytes} bytes.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Warning($"The GIF file {address} could not be read: {e.Message}");
            }
        }
        if (bytes is null)
        {
            State = GifPlayState.None;
            yield break;
        }
        List<GifFrame>? decoded = null;
        int loops = -1;
        IEnumerator decoding = GifDecoder.Decode(bytes, (list, loopCount, _, _) => { decoded = list; loops = loopCount; });
        while (decoding.MoveNext())
            yield return null;
        if (decoded is null || !IsAlive)
        {
            State = GifPlayState.None;
            yield break;
        }
        frames = decoded;
        loopCount = loops;
        State = GifPlayState.Ready;
        Show();
        if (autoPlay)
            Play();
    }

    static async Task<byte[]> Fetch(Uri uri)
    {
        using HttpResponseMessage response = await web.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > MaxBytes)
            throw new InvalidDataException($"the file is larger than {MaxBytes} bytes");
        await using Stream body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (copy.Length + read > MaxBytes)
                throw new InvalidDataException($"the file is larger than {MaxBytes} bytes");
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    public void Play()
    {
        if (frames is { Count: > 0 })
            State = GifPlayState.Playing;
    }

    public void Pause()
    {
        if (State == GifPlayState.Playing)
            State = GifPlayState.Paused;
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        if (frames is null)
            return;
        State = GifPlayState.Ready;
        index = 0;
        shown = 0;
        loopsPlayed = 0;
        Show();
    }

    protected override void OnFrame()
    {
        if (State != GifPlayState.Playing || frames is not { Count: > 0 } list)
            return;
        shown += Time.DeltaTime;
        // A frame without a delay shows for a tenth of a second, as browsers do; a long pause skips no more than one
        // lap, and what it held beyond that lap is dropped, or every later frame would skip a lap again.
        for (int steps = 0; ; steps++)
        {
            if (steps == list.Count)
            {
                shown = 0;
                break;
            }
            float delay = list[index].Delay > 0.01f ? list[index].Delay : 0.1f;
            if (shown < delay)
                break;
            shown -= delay;
            if (index + 1 < list.Count)
                index++;
            else if (loopCount == 0 || loopsPlayed + 1 <= loopCount)
            {
                loopsPlayed++;
                index = 0;
            }
            else
            {
                State = GifPlayState.Ready;
                break;
            }
        }
        Show();
    }

    void Show()
    {
        if (frames is { Count: > 0 } list && SceneObject?.GetComponent<RawImage>() is { } image)
            image.Texture = list[index].Texture;
    }

    void Clear()
    {
        if (frames is not null)
        {
            foreach (GifFrame frame in frames)
                DestroyNow(frame.Texture);
        }
        frames = null;
        index = 0;
        shown = 0;
        loopsPlayed = 0;
        State = GifPlayState.None;
    }

    protected override void OnDestroy() => Clear();
}
