/*
 * Registers a Java class on the bridge, so that the game's calls to it end in cards, toasts, the
 * host's picture picker or a copied file. Alerts and picture prompts return at once and answer
 * later with a message to the Receivers.Dialogs node, while a save returns its result directly.
 * Two fields carry state from call to call: a save picks the look of the toast after it, and a
 * running prompt shuts out another.
 */
namespace Mibble.NativeServices;

/// <summary>Alerts and toasts in the window, links in the browser, and the Pictures folder as the album.</summary>
internal sealed class DialogPlugin
{
    private const string PlainToast = "native_toast";

    /// <summary>
    /// The template for the next toast. SaveToGallery sets it, and ShowToast goes back to the plain
    /// one after a single use.
    /// </summary>
    private string nextToast = PlainToast;
    /// <summary>
    /// True from a prompt until its answer is handled in the world. A prompt in between is dropped
    /// without a message.
    /// </summary>
    private bool isPicking;

    public void Define() => JavaBridge.DefineClass("com.nestora.dialogs.NativeDialogs")
        .Define("showAlert", ShowAlert)
        .Define("showToast", ShowToast)
        .Define("showWebView", Device.OpenUrl)
        .Define("promptForPictureFromAlbum", PromptForPicture)
        .Define("saveImageToGallery", SaveToGallery)
        .Define("initTextToSpeech", () => { })
        .Define("setAlertTheme", (int theme) => { });

    /// <summary>
    /// An empty negative text chooses the template for one button. "No word" is passed all the
    /// same, since a label that the template lacks is skipped.
    /// </summary>
    private static void ShowAlert(string title, string message, string positive, string negative) => SystemScreen.Show(
        negative.Length == 0 ? "native_alert" : "native_alert_choice",
        answer =>
        {
            if (answer == CardAnswer.Dismissed)
            {
                JavaBridge.Send(Receivers.Dialogs, "OnAlertCancelled");
            }
            else
            {
                // The game is told the button's own text, not its position, so two buttons with
                // equal texts give equal messages.
                JavaBridge.Send(Receivers.Dialogs, "OnAlertButtonClicked", answer == CardAnswer.Yes ? positive : negative);
            }
        },
        ("Title", title),
        ("Words", message),
        ("Yes word", positive),
        ("No word", negative));

    /// <summary>The path of the picture's copy in the cache; empty when none could be made, null when it is too large to read.</summary>
    private static string? CopyToCache(string picked, string cache, string name)
    {
        try
        {
            using var picture = WebRequest.Get(WebRequest.FileScheme + picked);
            if (picture.IsOverLimit)
            {
                Log.Warning($"The picked picture is too large to read: {picture.Error}");
                return null;
            }

            // GetFileName drops any folders in the name, so the copy lands directly in the cache.
            // The name "face" and a picked "/x/cat.png" give "face.png" there.
            var copy = Path.Combine(cache, Path.GetFileName(name) + Path.GetExtension(picked));
            // The throw happens while the arguments are worked out, before Write is entered, so a
            // failed read writes no file.
            AtomicFile.Write(copy, picture.Error is null ? picture.Bytes : throw new IOException(picture.Error));
            return copy;
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning("The picked picture could not be copied: " + fault.Message);
            return "";
        }
    }

    private void ShowToast(string text)
    {
        SystemScreen.Toast(nextToast, text.Trim());
        nextToast = PlainToast;
    }

    private void PromptForPicture(string name)
    {
        if (isPicking)
        {
            return;
        }

        isPicking = true;
        // Read now rather than in the callbacks, so the answer goes to the world that asked, even
        // if another is current by then.
        var (world, cache) = (World.Current, Device.CacheFolder);
        Device.Host.PickPicture(
            Device.PicturesFolder,
            picked =>
            {
                // The copy of a phone's photo takes a while, which the window does not wait for.
                var copy = picked is null ? "" : CopyToCache(picked, cache, name);
                // The flag and the message are left to the world's own turn, because this callback
                // does its copying apart from the game.
                world.Post(() =>
                {
                    isPicking = false;
                    if (picked is null)
                    {
                        JavaBridge.Send(Receivers.Dialogs, "OnAlbumChooserCancelled");
                    }
                    else if (copy is null)
                    {
                        JavaBridge.Send(Receivers.Dialogs, "OnAlbumChooserTooLarge");
                    }
                    else
                    {
                        // The path is empty here when the copy failed; null was dealt with above.
                        JavaBridge.Send(Receivers.Dialogs, "OnAlbumChooserSucceeded", copy);
                    }
                });
            },
            () => world.Post(() =>
            {
                isPicking = false;
                JavaBridge.Send(Receivers.Dialogs, "OnAlbumChooserUnavailable");
            }));
    }

    // The toast that follows a save gets a picture of how it went, for those who cannot read it.
    private bool SaveToGallery(string path, string title)
    {
        try
        {
            var name = Path.Combine(Device.PicturesFolder, Path.GetFileName(title));
            var target = name + Path.GetExtension(path);
            // Looks for a free name: "Cat.png", then "Cat 2.png", then "Cat 3.png".
            for (var number = 2; Path.Exists(target); number++)
            {
                target = $"{name} {number}{Path.GetExtension(path)}";
            }

            // Overwriting is ruled out here too, since a file of that name may have appeared after
            // the loop looked.
            AtomicFile.Write(target, File.ReadAllBytes(path), overwrite: false);
            nextToast = "native_toast_saved";
            return true;
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning("The photo could not be saved: " + fault.Message);
            nextToast = "native_toast_not_saved";
            return false;
        }
    }
}
