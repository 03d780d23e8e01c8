using Grovan.Ads.Local.Views;
using Grovan.Ads.Sdk;
using Grovan.Ads.Sdk.Consent;
using Grovan.Engine;
using Grovan.Engine.Scene;
using Grovan.Engine.Storage;

namespace Grovan.Ads.Local;

/// <summary>Asks every player once, wherever they are, whether the game may keep its event files.</summary>
/// <param name="answered">Told whether the player allows the files, once they have said so.</param>
internal sealed class LocalConsent(ILocalViews views, SaveFile saveFile, Action<bool> answered) : IConsentPlatform
{
    private const string AnswerKey = "AllowsEventFiles";

    public bool IsAnswered => saveFile.KeyExists(AnswerKey);

    public bool WasDeclined => IsAnswered && !saveFile.Load(AnswerKey, false);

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
            answered(isAccepted);
            finished(null);
        });
        Stage.Current.Root.Add(form);
    }
}
