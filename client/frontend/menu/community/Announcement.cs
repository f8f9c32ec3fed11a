/*
 * Shows one piece of news as text and, if it has one, a picture that arrives later. Open shows the
 * text at once and starts LoadImageAsync, which takes the picture from the web or from the game's
 * own art. Since loads may end in any order, _shown holds the latest news and a picture for an
 * older one is dropped.
 */
using SkiaSharp;

namespace Orvane.Client.Frontend;

/// <summary>The window for the service's news.</summary>
public sealed class Announcement : Component
{
    /// <summary>
    /// In bytes: 8 &lt;&lt; 20 is 8,388,608, or 8 MiB.
    /// </summary>
    private const int LargestDownload = 8 << 20;
    private const int LongestSide = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Compared by reference, so opening equal news again as a new object still makes the earlier
    /// load stale.
    /// </summary>
    private NewsModel? _shown;

    public required TextLabel TextLabel { get; init; }

    public required Image Image { get; init; }

    public required Modal Modal { get; init; }

    public required ButtonBase DismissButton { get; init; }

    public void Open(NewsModel news)
    {
        _shown = news;
        Node.IsActive = true;
        TextLabel.Text = news.Text ?? "";
        // Hidden until its own picture is ready, so that the last news's picture never stands
        // beside this text.
        Image.Node.IsActive = false;
        if (!string.IsNullOrWhiteSpace(news.ImageAddress))
        {
            LoadImageAsync(news, news.ImageAddress).Forget();
        }
    }

    public void Close() => Node.IsActive = false;

    protected override void OnCreate()
    {
        DismissButton.OnSubmit = _ => Close();
        Modal.OnClose = _ => Close();
    }

    private async Task LoadImageAsync(NewsModel news, string address)
    {
        // An address that is not absolute http or https is looked up as the name of a built-in
        // picture.
        var isRemote = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        if ((isRemote ? await DownloadAsync(address) : Art.Find(address)) is not { } sprite)
        {
            // As an asset loader would say of a picture that it cannot load; the text stays shown without it.
            Log.Warning($"The announcement's picture '{address}' cannot be shown.");
        }
        else if (ReferenceEquals(_shown, news))
        {
            // The news may state the proportions; a missing, zero or negative ratio falls back to
            // the sprite's own. A sprite of size (2, 1) gives 2.
            var ratio = news.ImageRatio is > 0 and var given ? given : sprite.Size.X / sprite.Size.Y;
            var size = AnnouncementLayout.PictureSize(ratio);
            Image.Sprite = sprite;
            Image.Size(size.X, size.Y);
            Image.Node.IsActive = true;
        }
    }

    /// <summary>With a client of its own: the address may be anyone's, and must not get the player's token.</summary>
    private static async Task<Sprite?> DownloadAsync(string address)
    {
        using var client = new HttpClient(new SocketsHttpHandler { Proxy = HttpTransport.Proxy });
        // A longer answer makes GetByteArrayAsync throw HttpRequestException, which ends below as
        // no picture.
        client.MaxResponseContentBufferSize = LargestDownload;
        try
        {
            var picture = SKImage.FromEncodedData(await client.GetByteArrayAsync(address));
            // The pattern also fails on null, which is what the decoder gives for bytes it cannot
            // read.
            if (picture is not { Width: <= LongestSide, Height: <= LongestSide })
            {
                return null;
            }

            // Dividing by the height makes the sprite one unit high: 1600 by 800 pixels becomes
            // (2, 1), which keeps the proportions for LoadImageAsync.
            var page = new Vector2(picture.Width, picture.Height);
            return Sprite.FromDrawing(
                address,
                page,
                canvas => canvas.DrawImage(picture, 0, 0, Smooth),
                new SpriteStyle { Size = page / page.Y });
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or ArgumentException)
        {
            Log.Info(error.Message);
            return null;
        }
    }
}
