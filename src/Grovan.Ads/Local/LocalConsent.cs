using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Consent;
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;

namespace Grovan.Ads.Local;

/// <summary>Asks every player once, wherever they are, whether the game may keep its event files.</summary>
internal sealed class LocalConsent(ILocalViews views, SaveFile saveFile, Action declined) : IConsentPlatform
{
    private const string AnswerKey = "AllowsEventFiles";

    public bool WasDeclined => saveFile.KeyExists(AnswerKey) && !saveFile.Load(AnswerKey, false);

    public void Refresh(ConsentQuery query, Action<SdkError?> finished) => finished(null);

    public void AskIfRequired(Action<SdkError?> finished)
    {
        if (saveFile.KeyExists(AnswerKey))
        {
            finished(null);
            return;
        }

        Node? form = null;
        form = views.CreateConsentForm(isAccepted =>
        {
            form?.Destroy();
            saveFile.Save(AnswerKey, isAccepted);
            if (!isAccepted)
                declined();
            finished(null);
        });
        Stage.Current.Root.Add(form);
    }
}
