using System.Collections;
using BrenvikWeb;

namespace Ovoleta.Shell;

// Where the picture comes from once the server has answered.
public sealed partial class CallJavaBridge
{
    private IEnumerator TakePicture(BVWeb request)
    {
        if (request.error != null)
        {
            Debug("Pread ----- Are Local Files avaiable?");
            GoOnWithoutPicture();
            yield break;
        }
        var reply = request.textResult;
        if (!reply.Contains("http:/", StringComparison.Ordinal) && !reply.Contains("https:/", StringComparison.Ordinal))
            yield break; // no address: the page keeps its spinner until Back
        // Pictures from the reply are not taken yet: go on as after a failed request.
        GoOnWithoutPicture();
    }

    private void GoOnWithoutPicture()
    {
        preAdImage = null;
        myPictureName = null;
        redirect_cache_id = "";
        if (prePostAd == "postad") App.Quit();
        else myloadLevel();
    }
}
