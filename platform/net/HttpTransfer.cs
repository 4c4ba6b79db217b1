using System.Net;
using System.Net.Http.Headers;
using Kestrune.Platform.Storage;

namespace Kestrune.Platform.Net;

/// <summary>
/// One HTTP GET, running in the background from the moment it is made. A frame only looks at how far it has come.
/// Disposing it aborts it; a download's file is closed by the time that returns, and keeps what has arrived. A body is
/// cut off at a most, which an answer that announces more fails at once.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    private const int BufferBytes = 64 * 1024;

    private readonly CancellationTokenSource _abort = new();
    private readonly Lock _fileLock = new();
    private readonly Task _work;
    private readonly long _most;
    private readonly string _tooLong;
    private FileStream? _file;
    private long _contentLength;
    private long _bytesReceived;

    private HttpTransfer(string url, string? path, long resumeFrom, TimeSpan timeout, long most, string tooLong)
    {
        (_most, _tooLong) = (most, tooLong);
        _abort.CancelAfter(timeout);
        _work = Task.Run(() => Run(url, path, resumeFrom));
    }

    public bool IsDone => _work.IsCompleted;

    /// <summary>The size of the body as the server announced it; 0 until then, and when it does not say.</summary>
    public long ContentLength => Volatile.Read(ref _contentLength);

    /// <summary>The bytes of the body that have arrived; for a download, those added to its file.</summary>
    public long BytesReceived => Volatile.Read(ref _bytesReceived);

    // The outcome, to be read once it is done.

    /// <summary>0 when no answer came.</summary>
    public HttpStatusCode Status { get; private set; }

    /// <summary>The whole body arrived, under the status that was asked for.</summary>
    public bool Succeeded { get; private set; }

    public string Error { get; private set; } = "";

    /// <summary>The body ran past its most, and nothing past that was kept.</summary>
    public bool TooLong { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>Fetches a text of at most <paramref name="mostBytes"/>.</summary>
    public static HttpTransfer Get(string url, TimeSpan timeout, long mostBytes) =>
        new(url, path: null, resumeFrom: 0, timeout, mostBytes, $"The answer is longer than {mostBytes} bytes");

    /// <summary>
    /// Fetches into a file, however long it takes. With <paramref name="resumeFrom"/> above 0 it asks for the rest and
    /// appends it. An error page, or the whole file in place of the rest, is a failure and leaves the file alone. So is
    /// an answer that would make the file longer than <paramref name="mostBytes"/>, which is cut off there.
    /// </summary>
    public static HttpTransfer Download(string url, string path, long resumeFrom, long mostBytes) => new(
        url, path, resumeFrom, Timeout.InfiniteTimeSpan, Math.Max(mostBytes - Math.Max(resumeFrom, 0), 0),
        $"The file would be longer than {mostBytes} bytes");

    public void Dispose()
    {
        _ = _abort.CancelAsync();
        CloseFile();
    }

    private async Task Run(string url, string? path, long resumeFrom)
    {
        try
        {
            await Fetch(new Uri(url), path, resumeFrom);
        }
        catch (OperationCanceledException)
        {
            Error = "Request timeout";
        }
        catch (HttpIOException)
        {
            Error = "The connection was cut";
        }
        catch (BodyTooLongException)
        {
            (Error, TooLong) = (_tooLong, true);
        }
        catch (Exception error)
        {
            // Nobody awaits this task, so whatever went wrong must become the outcome.
            Error = error.GetBaseException().Message;
        }
        finally
        {
            CloseFile();
        }
    }

    private async Task Fetch(Uri url, string? path, long resumeFrom)
    {
        using var client = ClientFor(url);
        bool resumes = resumeFrom > 0;
        if (resumes) client.DefaultRequestHeaders.Range = new RangeHeaderValue(resumeFrom, null);

        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        Status = response.StatusCode;
        if (resumes ? Status != HttpStatusCode.PartialContent : !response.IsSuccessStatusCode)
        {
            Error = $"HTTP {(int)Status}";
            return;
        }

        long announced = response.Content.Headers.ContentLength ?? 0;
        Volatile.Write(ref _contentLength, announced);
        if (announced > _most) throw new BodyTooLongException();
        await using var body = await response.Content.ReadAsStreamAsync(_abort.Token);
        if (path is null) Text = await ReadText(body);
        else await Save(body, path, resumes ? FileMode.Append : FileMode.Create);
        Succeeded = true;
    }

    /// <summary>Requests are minutes apart, so a shared client would have no connection to reuse.</summary>
    private static HttpClient ClientFor(Uri url)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = !url.IsLoopback,
            // From https the handler follows only to https. From plain http it would follow anywhere, in the clear.
            AllowAutoRedirect = url.Scheme == Uri.UriSchemeHttps,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task<string> ReadText(Stream body)
    {
        using var text = new MemoryStream();
        var buffer = new byte[BufferBytes];
        while (await Take(body, buffer) is > 0 and var count)
        {
            text.Write(buffer, 0, count);
            Interlocked.Add(ref _bytesReceived, count);
        }

        text.Position = 0;
        using var reader = new StreamReader(text);
        return await reader.ReadToEndAsync();
    }

    private async Task Save(Stream body, string path, FileMode mode)
    {
        UnlessAborted(() =>
        {
            LinkProof.MakeHome(Path.GetDirectoryName(path)!);
            _file = LinkProof.OpenFile(path, mode, FileShare.Read, bufferSize: 0);
        });

        var buffer = new byte[BufferBytes];
        while (await Take(body, buffer) is > 0 and var count)
        {
            UnlessAborted(() => _file!.Write(buffer, 0, count));
            Interlocked.Add(ref _bytesReceived, count);
        }
    }

    /// <summary>The next piece of the body; a piece that would take it past its most ends it.</summary>
    /// <exception cref="BodyTooLongException">That happened.</exception>
    private async Task<int> Take(Stream body, byte[] buffer)
    {
        int count = await body.ReadAsync(buffer, _abort.Token);
        return BytesReceived + count <= _most ? count : throw new BodyTooLongException();
    }

    /// <summary>Keeps an aborted download off its file, which the next one may already be using.</summary>
    private void UnlessAborted(Action touchFile)
    {
        lock (_fileLock)
        {
            _abort.Token.ThrowIfCancellationRequested();
            touchFile();
        }
    }

    private void CloseFile()
    {
        lock (_fileLock) _file?.Dispose();
    }

    private sealed class BodyTooLongException : Exception;
}
