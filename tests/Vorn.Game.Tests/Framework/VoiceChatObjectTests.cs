/*
 * Checks that at most one global voice chat object lives, and that it outlasts a scene change only
 * while voice chat is on.
 */
namespace Vorn.Game.Tests;

public sealed class VoiceChatObjectTests : InstalledGame
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void There_is_one_voice_chat_object_and_only_while_voice_chat_is_on(bool voiceChat)
    {
        // The setting is shared by the whole game, so it is put back in the finally block even
        // when an assertion fails.
        var shipped = kv_GameData.CoreSettings.UseVoiceChat;
        kv_GameData.CoreSettings.UseVoiceChat = voiceChat;
        try
        {
            var first = Voice();
            Host.Step();
            var second = Voice();
            Host.Step(2);
            // The second goes in both cases: either the first already holds the place, or voice
            // chat is off.
            Assert.False(second.Exists());

            Scenes.Register("Elsewhere", _ => { });
            Scenes.Load("Elsewhere");
            Host.Step(2);
            Assert.Equal(voiceChat, first.Exists());
        }
        finally
        {
            kv_GameData.CoreSettings.UseVoiceChat = shipped;
        }
    }

    private static SceneObject Voice()
    {
        var voice = new SceneObject("Voice chat");
        voice.Add(new kv_NetAudioDisabler { isGlobal = true });
        return voice;
    }
}
