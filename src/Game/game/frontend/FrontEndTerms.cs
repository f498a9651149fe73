/*
 * Keeps the front end's texts as rows of a term key and its translations, and enters them into the
 * localization tables. The constants are the keys that page builders pass to labels and buttons;
 * the table pairs them with texts and also takes in the rows of the shop, online, tips, missions
 * and save-pasting classes. Register walks the rows and matches each text to a language by
 * position alone, so the table, languageSelfNames and FPI.languageNames must keep one order. A
 * page can show a translated text only after Register has run, which FrontEndContent does before
 * it registers the page packs.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The texts the front end shows, by term, in the eleven languages of the table (in its order). A language without a
/// text shows the English one; the gap is logged once when the table is registered.
/// </summary>
public static class FrontEndTerms
{
    /// <summary>
    /// The texts name a click and the Space key. TapToContinue and TutoStompHint name the same two
    /// inputs, so a change of controls means rewording three rows in eleven languages.
    /// </summary>
    public const string StartTouch = "button start touch";
    /// <summary>
    /// States that a free pinata is ready, rather than naming a control, so it is true only while
    /// one waits to be opened.
    /// </summary>
    public const string PushNotifDesc = "push notif android desc";
    /// <summary>
    /// Punctuation belongs to each text: Spanish opens with its own mark, Japanese and Chinese use
    /// the full-width one. Code that shows a question must not add a question mark.
    /// </summary>
    public const string AgeQuestion = "splash age question";
    /// <summary>
    /// Portuguese and Spanish both read "Confirmar", so a shown text cannot be traced back to its
    /// language. Compare keys, not texts.
    /// </summary>
    public const string Confirm = "button confirm";
    /// <summary>
    /// TermsText sends the reader to this policy for more, so the page that shows the terms relies
    /// on this one being reachable.
    /// </summary>
    public const string Privacy = "button privacy";
    public const string PromoTitle = "promo title";
    /// <summary>
    /// The key speaks of a tap, the texts of a click or Space. Only the key ties code to the row,
    /// so the wording can follow the controls without touching callers.
    /// </summary>
    public const string TapToContinue = "tap to continue";
    /// <summary>
    /// The first two are answers to whether the player likes the game, RateAsk is the question
    /// about the store, and RateGo accepts it. Each has its own row, so one can be reworded alone.
    /// </summary>
    public const string RateLoveIt = "button love it", RateNotReally = "button not really", RateAsk = "rate ask", RateGo = "button rate";
    /// <summary>
    /// FeedbackAsk makes the request and WriteToUs labels the button for it. The Japanese and
    /// Korean button texts speak of mail, so they hold only while the button leads to a mail.
    /// </summary>
    public const string NoThanks = "button no thanks", FeedbackAsk = "feedback ask", WriteToUs = "button write to us";
    /// <summary>
    /// Two closing lines for opposite outcomes, thanks and "Maybe next time!". Swapping the keys
    /// would thank a player who had just declined.
    /// </summary>
    public const string RateThanks = "rate thanks", RateSad = "rate sad";
    /// <summary>
    /// TutoStomp is the shout and TutoStompHint the explanation. The hint promises a rule, one
    /// gauge point spent per stomp, so a change to that cost makes eleven texts wrong.
    /// </summary>
    public const string TutoStomp = "tuto stomp", TutoStompHint = "tuto stomp hint";
    /// <summary>
    /// The hub's bar puts this on a button 440 wide, against 300 for its neighbours, so it has more
    /// room than their labels.
    /// </summary>
    public const string Play = "button play";
    /// <summary>
    /// Labels the link that leads to the shop, while ShopTitle reads "Upgrades". Rewording one does
    /// not change the other.
    /// </summary>
    public const string Shop = "button shop";
    /// <summary>
    /// English and French read the same here. Register tests only for null or empty, so a text
    /// equal to the English one is entered as a real translation and not logged as a gap.
    /// </summary>
    public const string Missions = "button missions";
    /// <summary>
    /// The longest texts, "Récompenses" and "Belohnungen", have 11 letters and must fit a link 300
    /// wide in the hub's bar.
    /// </summary>
    public const string Rewards = "button rewards";
    /// <summary>
    /// German "Einstellungen" has 13 letters, more than the longest rewards label, on a button of
    /// the same 300 width. Try this one first when changing the bar's sizes.
    /// </summary>
    public const string Settings = "button settings";
    /// <summary>
    /// Serves as the main screen's heading and as the shop page's link back to it, so a new wording
    /// has to read well both as a title and as a button.
    /// </summary>
    public const string Home = "button home";
    /// <summary>
    /// A text key only. The Back call in HubPages is a PageKit method that takes a page and a
    /// handler name, and does not use this term.
    /// </summary>
    public const string Back = "button back";
    /// <summary>
    /// Names a state, where Resume, Restart and LeaveRun name actions, so it suits a heading and
    /// not a button.
    /// </summary>
    public const string PauseTitle = "pause title";
    /// <summary>
    /// German reads "Weiter", as Next does. The two stay separate terms because other languages
    /// tell them apart, such as French "Reprendre" and "Suivant".
    /// </summary>
    public const string Resume = "button resume";
    /// <summary>
    /// Not the same as ResetGame, whose companion question warns that progress will be lost. Mixing
    /// up the keys would hide that from the player.
    /// </summary>
    public const string Restart = "button restart";
    /// <summary>
    /// About leaving the run, while QuitQuestion is about leaving the game. French uses "Quitter"
    /// in both, so reading that column alone does not show the difference.
    /// </summary>
    public const string LeaveRun = "button leave run";
    /// <summary>
    /// Two different reasons for having no mission to show: none right now, or none left. The
    /// caller has to tell them apart, since the second claims that the player has finished them.
    /// </summary>
    public const string MissionsPauseNone = "missions pause none", MissionsAllClear = "missions all clear";
    /// <summary>
    /// The texts hold no number and no placeholder. The Chinese ones begin with a measure word and
    /// read properly only straight after a count, as in "3 missions queued", so the caller writes
    /// the number in front and picks the singular or plural key. Japanese, Korean and Chinese use
    /// one wording for both.
    /// </summary>
    public const string MissionsQueued = "missions queued desc", MissionsQueuedPlural = "missions queued plural desc";
    public const string Music = "settings music";
    /// <summary>
    /// Means the effects as opposed to the music, as German "Effekte" and the Japanese text show,
    /// so the label would mislead on a control that also changed the music.
    /// </summary>
    public const string Sound = "settings sound";
    /// <summary>
    /// Names the setting only. The choices come from languageSelfNames, which are plain strings and
    /// not terms, so they read the same whatever language is on and a player can find their own.
    /// </summary>
    public const string Language = "settings language";
    /// <summary>
    /// NotificationsNone and NotificationsOff repeat this word in each language, for example
    /// "Avisos" in Spanish and "Mitteilungen" in German. Change the three together to keep one name
    /// for the feature.
    /// </summary>
    public const string Notifications = "settings notifications";
    /// <summary>
    /// The French, Portuguese and Spanish texts speak of erasing everything, which agrees with the
    /// loss that ResetQuestion announces.
    /// </summary>
    public const string ResetGame = "settings reset";
    /// <summary>
    /// The label; the text it leads to is CreditsText.
    /// </summary>
    public const string Credits = "settings credits";
    /// <summary>
    /// Terms is the label and TermsText the body. The body states where the save is kept, that the
    /// cloud folder is used only if chosen, and that nothing is collected or sent, so any change to
    /// what the game stores or sends must be checked against it.
    /// </summary>
    public const string Terms = "settings terms", TermsText = "settings terms text";
    /// <summary>
    /// Nothing is scheduled, which is a different state from NotificationsOff, where the feature
    /// itself is turned off.
    /// </summary>
    public const string NotificationsNone = "notifications none";
    /// <summary>
    /// Ends in a colon, full-width in Japanese and Chinese and set off by a space in French, so the
    /// caller writes the planned item after it and adds no colon.
    /// </summary>
    public const string NotificationsPlanned = "notifications planned";
    public const string NotificationsOff = "notifications off";
    /// <summary>
    /// Holds the question and the warning in one text, so a dialog needs no second label to tell
    /// the player what is lost.
    /// </summary>
    public const string ResetQuestion = "reset question";
    /// <summary>
    /// ResetQuestion and QuitQuestion are worded so that yes goes ahead. Rewording one as "Keep
    /// playing?" would turn the meaning of both answers round.
    /// </summary>
    public const string Yes = "button yes";
    /// <summary>
    /// English, Italian and Spanish share the text "No" but still need three entries, because
    /// Register files texts per language.
    /// </summary>
    public const string No = "button no";
    public const string QuitQuestion = "quit question";
    /// <summary>
    /// Carries the game's name untranslated in each language, as TermsText does, so a change of
    /// name touches both rows.
    /// </summary>
    public const string CreditsText = "credits text";
    /// <summary>
    /// The heading for what is sold, in contrast to Shop, which names the place.
    /// </summary>
    public const string ShopTitle = "shop title";
    public const string DebriefTitle = "debrief title";
    /// <summary>
    /// First of three texts that tell one story over three pages. HubPages pairs this one with the
    /// cake picture, ComicBegin2 with the hero and ComicBegin3 with the gummy, so reordering the
    /// story means changing both places.
    /// </summary>
    public const string ComicBegin1 = "comic begin 1";
    public const string ComicBegin2 = "comic begin 2";
    /// <summary>
    /// Refers back to the cake of ComicBegin1 as "it", and German "ihn" and Italian "riprenditela"
    /// follow the gender of their word for cake. Naming another stolen thing there may mean
    /// changing the grammar here.
    /// </summary>
    public const string ComicBegin3 = "comic begin 3";
    /// <summary>
    /// ComicEnd1 closes the story and ComicEnd2 opens the next round by asking for one more launch,
    /// so they make sense only in this order.
    /// </summary>
    public const string ComicEnd1 = "comic end 1", ComicEnd2 = "comic end 2";
    /// <summary>
    /// Comic puts this on the last page of a strip too, so the wording must also suit a press that
    /// leads out of the story.
    /// </summary>
    public const string Next = "button next";
    /// <summary>
    /// Only informs that the game may run slowly. It asks nothing, so it needs an acknowledgement
    /// and not a choice.
    /// </summary>
    public const string LowMemory = "low memory warning";
    /// <summary>
    /// Korean uses the same word here as for Confirm, so a page offering both would show two
    /// buttons with equal labels.
    /// </summary>
    public const string Ok = "button ok";
    /// <summary>
    /// The plus sign is part of each text, full-width in Japanese, so the caller must not append
    /// one.
    /// </summary>
    public const string NewGamePlus = "new game plus";
    /// <summary>
    /// Labels both the open and the locked chest poster, so the wording must not suggest that the
    /// chest can be opened already.
    /// </summary>
    public const string PosterChest = "poster chest";
    /// <summary>
    /// Shared in the same way by the open and the locked recipe poster.
    /// </summary>
    public const string PosterRecipe = "poster recipe";
    /// <summary>
    /// Spells out the unlock condition, reaching the first reward bag. Moving the unlock in the
    /// game's rules means changing this sentence in each language.
    /// </summary>
    public const string PosterLocked = "poster locked";

    // English, French, Italian, Portuguese (Brazil), Spanish (Castilian), German, Russian, Japanese, Korean,
    // Chinese (Traditional), Chinese (Simplified).
    public static readonly (string term, string?[] texts)[] table =
    [
        (StartTouch, new[] { "Click or press Space to start", "Clique ou appuie sur Espace pour jouer", "Clicca o premi Spazio per iniziare", "Clique ou aperte Espaço para começar", "Haz clic o pulsa Espacio para empezar", "Klick oder Leertaste zum Starten", "Щёлкни или нажми Пробел, чтобы начать", "クリックかスペースキーでスタート", "클릭하거나 스페이스 키를 눌러 시작", "點擊滑鼠或按空白鍵開始", "点击鼠标或按空格键开始" }),
        (PushNotifDesc, new[] { "Your free pinata is ready!", "Ta piñata gratuite est prête !", "La tua pignatta gratis è pronta!", "Sua pinhata grátis está pronta!", "¡Tu piñata gratis está lista!", "Deine Gratis-Piñata ist bereit!", "Твоя бесплатная пиньята готова!", "無料のピニャータが届いたよ！", "무료 피냐타가 준비됐어요!", "你的免費皮納塔準備好了！", "你的免费皮纳塔准备好了！" }),
        (AgeQuestion, new[] { "How old are you?", "Quel âge as-tu ?", "Quanti anni hai?", "Quantos anos você tem?", "¿Cuántos años tienes?", "Wie alt bist du?", "Сколько тебе лет?", "何歳ですか？", "몇 살이에요?", "你幾歲？", "你几岁？" }),
        (Confirm, new[] { "Confirm", "Confirmer", "Conferma", "Confirmar", "Confirmar", "Bestätigen", "Подтвердить", "決定", "확인", "確認", "确认" }),
        (Privacy, new[] { "Privacy policy", "Confidentialité", "Privacy", "Privacidade", "Privacidad", "Datenschutz", "Конфиденциальность", "プライバシー", "개인정보 처리방침", "隱私權政策", "隐私政策" }),
        (PromoTitle, new[] { "Watch the cartoon!", "Regarde le dessin animé !", "Guarda il cartone!", "Assista ao desenho!", "¡Mira los dibujos!", "Schau dir die Serie an!", "Смотри мультфильм!", "アニメを見よう！", "만화를 시청하세요!", "快來看卡通！", "快来看动画！" }),
        (TapToContinue, new[] { "Click or press Space to continue", "Clique ou appuie sur Espace pour continuer", "Clicca o premi Spazio per continuare", "Clique ou aperte Espaço para continuar", "Haz clic o pulsa Espacio para continuar", "Klick oder Leertaste zum Fortfahren", "Щёлкни или нажми Пробел, чтобы продолжить", "クリックかスペースキーでつづける", "클릭하거나 스페이스 키를 눌러 계속", "點擊滑鼠或按空白鍵繼續", "点击鼠标或按空格键继续" }),
        (RateLoveIt, new[] { "Love it!", "J'adore !", "Lo adoro!", "Adorei!", "¡Me encanta!", "Super!", "Обожаю!", "大好き！", "최고예요!", "超愛！", "超爱！" }),
        (RateNotReally, new[] { "Not really", "Pas trop", "Non molto", "Nem tanto", "No mucho", "Nicht so", "Не очень", "いまいち", "별로예요", "還好", "还好" }),
        (RateAsk, new[] { "Would you rate us in the store?", "Tu nous notes sur la boutique ?", "Ci lasci un voto nello store?", "Avalia a gente na loja?", "¿Nos valoras en la tienda?", "Bewertest du uns im Store?", "Оценишь нас в магазине?", "ストアで評価してくれる？", "스토어에서 평가해 줄래요?", "在商店幫我們評分好嗎？", "在商店帮我们评分好吗？" }),
        (RateGo, new[] { "Rate", "Noter", "Vota", "Avaliar", "Valorar", "Bewerten", "Оценить", "評価する", "평가하기", "評分", "评分" }),
        (NoThanks, new[] { "No thanks", "Non merci", "No grazie", "Não, obrigado", "No, gracias", "Nein danke", "Нет, спасибо", "やめておく", "괜찮아요", "不用了", "不用了" }),
        (FeedbackAsk, new[] { "Tell us how to make the game better!", "Dis-nous comment améliorer le jeu !", "Dicci come migliorare il gioco!", "Conte como melhorar o jogo!", "¡Dinos cómo mejorar el juego!", "Sag uns, wie wir das Spiel besser machen!", "Подскажи, как сделать игру лучше!", "ゲームをもっと良くする方法を教えて！", "게임을 더 좋게 만들 방법을 알려 주세요!", "告訴我們怎樣讓遊戲更好！", "告诉我们怎样让游戏更好！" }),
        (WriteToUs, new[] { "Write to us", "Écris-nous", "Scrivici", "Escreva pra gente", "Escríbenos", "Schreib uns", "Напиши нам", "メールする", "메일 보내기", "寫信給我們", "写信给我们" }),
        (RateThanks, new[] { "Thank you!", "Merci !", "Grazie!", "Obrigado!", "¡Gracias!", "Danke!", "Спасибо!", "ありがとう！", "고마워요!", "謝謝！", "谢谢！" }),
        (RateSad, new[] { "Maybe next time!", "Une prochaine fois !", "Alla prossima!", "Fica pra próxima!", "¡Otra vez será!", "Vielleicht beim nächsten Mal!", "Может, в другой раз!", "また今度ね！", "다음에 또 봐요!", "下次吧！", "下次吧！" }),
        (TutoStomp, new[] { "STOMP!", "ÉCRASE !", "SCHIACCIA!", "ESMAGUE!", "¡APLASTA!", "STAMPF!", "ТОПНИ!", "ふみつけ！", "밟아!", "踩下去！", "踩下去！" }),
        (TutoStompHint, new[] { "Click or press Space to dive down and stomp the gummy: each stomp spends one point of your gauge.", "Clique ou appuie sur Espace pour plonger et écraser le gummy : chaque écrasement coûte un point de ta jauge.", "Clicca o premi Spazio per tuffarti e schiacciare il gummy: ogni schiacciata costa un punto dell'indicatore.", "Clique ou aperte Espaço para mergulhar e esmagar o gummy: cada esmagada gasta um ponto da barra.", "Haz clic o pulsa Espacio para lanzarte y aplastar al gummy: cada pisotón gasta un punto de tu barra.", "Klicke oder drücke die Leertaste, um abzutauchen und den Gummy zu stampfen: Jeder Stampfer kostet einen Punkt deiner Leiste.", "Щёлкни или нажми Пробел, чтобы нырнуть и растоптать мармеладку: каждый удар тратит одно деление шкалы.", "クリックかスペースキーで急降下してグミをふみつけよう：ふみつけるたびにゲージが1つ減るよ。", "클릭하거나 스페이스 키를 눌러 급강하하고 젤리를 밟아요: 밟을 때마다 게이지가 한 칸 줄어요.", "點擊滑鼠或按空白鍵俯衝踩扁軟糖：每次踩踏會用掉量表的一格。", "点击鼠标或按空格键俯冲踩扁软糖：每次踩踏会用掉量表的一格。" }),
        (Play, new[] { "Play", "Jouer", "Gioca", "Jogar", "Jugar", "Spielen", "Играть", "プレイ", "플레이", "開始", "开始" }),
        (Shop, new[] { "Shop", "Boutique", "Negozio", "Loja", "Tienda", "Shop", "Магазин", "ショップ", "상점", "商店", "商店" }),
        (Missions, new[] { "Missions", "Missions", "Missioni", "Missões", "Misiones", "Missionen", "Задания", "ミッション", "미션", "任務", "任务" }),
        (Rewards, new[] { "Rewards", "Récompenses", "Premi", "Prêmios", "Premios", "Belohnungen", "Награды", "ごほうび", "보상", "獎勵", "奖励" }),
        (Settings, new[] { "Settings", "Options", "Impostazioni", "Ajustes", "Ajustes", "Einstellungen", "Настройки", "設定", "설정", "設定", "设置" }),
        (Home, new[] { "Home", "Accueil", "Home", "Início", "Inicio", "Übersicht", "Главная", "ホーム", "홈", "首頁", "首页" }),
        (Back, new[] { "Back", "Retour", "Indietro", "Voltar", "Atrás", "Zurück", "Назад", "戻る", "뒤로", "返回", "返回" }),
        (PauseTitle, new[] { "Paused", "Pause", "Pausa", "Pausado", "Pausa", "Pause", "Пауза", "ポーズ中", "일시 정지", "已暫停", "已暂停" }),
        (Resume, new[] { "Resume", "Reprendre", "Riprendi", "Continuar", "Continuar", "Weiter", "Продолжить", "再開", "계속하기", "繼續", "继续" }),
        (Restart, new[] { "Restart", "Recommencer", "Ricomincia", "Reiniciar", "Reiniciar", "Neustart", "Заново", "やり直す", "다시 시작", "重新開始", "重新开始" }),
        (MissionsPauseNone, new[] { "No mission right now", "Aucune mission pour l'instant", "Nessuna missione per ora", "Nenhuma missão por enquanto", "Ninguna misión por ahora", "Gerade keine Mission", "Пока нет миссий", "今はミッションがありません", "지금은 미션이 없어요", "目前沒有任務", "目前没有任务" }),
        (MissionsAllClear, new[] { "Every mission done!", "Toutes les missions réussies !", "Tutte le missioni compiute!", "Todas as missões cumpridas!", "¡Todas las misiones cumplidas!", "Alle Missionen geschafft!", "Все миссии выполнены!", "全ミッション達成！", "모든 미션 완료!", "所有任務完成！", "所有任务完成！" }),
        (MissionsQueued, new[] { "mission queued", "mission en attente", "missione in coda", "missão na fila", "misión en cola", "Mission wartet", "миссия в очереди", "ミッション待機中", "대기 중인 미션", "個任務待命", "个任务待命" }),
        (MissionsQueuedPlural, new[] { "missions queued", "missions en attente", "missioni in coda", "missões na fila", "misiones en cola", "Missionen warten", "миссии в очереди", "ミッション待機中", "대기 중인 미션", "個任務待命", "个任务待命" }),
        (LeaveRun, new[] { "Leave", "Quitter", "Esci", "Sair", "Salir", "Verlassen", "Выйти", "やめる", "나가기", "離開", "离开" }),
        (Music, new[] { "Music", "Musique", "Musica", "Música", "Música", "Musik", "Музыка", "音楽", "음악", "音樂", "音乐" }),
        (Sound, new[] { "Sound", "Sons", "Suoni", "Sons", "Sonido", "Effekte", "Звуки", "効果音", "효과음", "音效", "音效" }),
        (Language, new[] { "Language", "Langue", "Lingua", "Idioma", "Idioma", "Sprache", "Язык", "言語", "언어", "語言", "语言" }),
        (Notifications, new[] { "Notifications", "Notifications", "Notifiche", "Notificações", "Avisos", "Mitteilungen", "Уведомления", "通知", "알림", "通知", "通知" }),
        (ResetGame, new[] { "Reset game", "Tout effacer", "Azzera", "Apagar tudo", "Borrar todo", "Zurücksetzen", "Сбросить", "データ消去", "초기화", "重設遊戲", "重置游戏" }),
        (Credits, new[] { "Credits", "Crédits", "Crediti", "Créditos", "Créditos", "Mitwirkende", "Авторы", "クレジット", "크레딧", "製作團隊", "制作人员" }),
        (TermsText, new[] { "LaunchStomp is played on this computer. Your save stays here, and in the cloud folder only if you choose one. Nothing about you is collected or sent; the privacy policy says more.", "LaunchStomp se joue sur cet ordinateur. Ta sauvegarde reste ici, et dans un dossier cloud seulement si tu en choisis un. Rien sur toi n'est collecté ni envoyé ; la politique de confidentialité en dit plus.", "LaunchStomp si gioca su questo computer. Il salvataggio resta qui, e in una cartella cloud solo se ne scegli una. Nulla su di te viene raccolto o inviato; l'informativa sulla privacy spiega di più.", "LaunchStomp é jogado neste computador. Seu save fica aqui, e numa pasta na nuvem só se você escolher uma. Nada sobre você é coletado ou enviado; a política de privacidade explica mais.", "LaunchStomp se juega en este ordenador. Tu partida se queda aquí, y en una carpeta en la nube solo si eliges una. No se recoge ni se envía nada sobre ti; la política de privacidad cuenta más.", "LaunchStomp läuft auf diesem Computer. Dein Spielstand bleibt hier und nur in einem Cloud-Ordner, wenn du einen wählst. Nichts über dich wird gesammelt oder gesendet; mehr steht in der Datenschutzerklärung.", "LaunchStomp работает на этом компьютере. Сохранение остаётся здесь, а в облачной папке — только если ты её выберешь. О тебе ничего не собирается и не отправляется; подробнее — в политике конфиденциальности.", "LaunchStompはこのパソコンで遊ぶゲームです。セーブはここに残り、クラウドフォルダを選んだときだけそこにも保存されます。あなたの情報は集めも送りもしません。くわしくはプライバシーポリシーへ。", "LaunchStomp는 이 컴퓨터에서 플레이해요. 저장은 여기에 남고, 클라우드 폴더를 고른 경우에만 그곳에도 저장돼요. 당신에 대한 정보는 모으거나 보내지 않아요. 자세한 건 개인정보 처리방침을 보세요.", "LaunchStomp 在這台電腦上遊玩。存檔留在這裡，只有在你選擇雲端資料夾時才會存到那裡。不會收集或傳送你的任何資料；詳情請見隱私權政策。", "LaunchStomp 在这台电脑上游玩。存档留在这里，只有在你选择云端文件夹时才会存到那里。不会收集或发送你的任何信息；详情请见隐私政策。" }),
        (Terms, new[] { "Terms", "Conditions", "Termini", "Termos", "Términos", "Bedingungen", "Условия", "利用規約", "약관", "條款", "条款" }),
        (NotificationsNone, new[] { "No notification planned", "Aucune notification prévue", "Nessuna notifica in programma", "Nenhuma notificação agendada", "Ningún aviso programado", "Keine Mitteilung geplant", "Уведомлений не запланировано", "予定された通知はありません", "예정된 알림 없음", "沒有排定的通知", "没有计划的通知" }),
        (NotificationsPlanned, new[] { "Planned:", "Prévue :", "In programma:", "Agendada:", "Programado:", "Geplant:", "Запланировано:", "予定：", "예정:", "已排定：", "已计划：" }),
        (NotificationsOff, new[] { "Notifications are off", "Notifications désactivées", "Notifiche disattivate", "Notificações desativadas", "Avisos desactivados", "Mitteilungen sind aus", "Уведомления выключены", "通知はオフです", "알림이 꺼져 있어요", "通知已關閉", "通知已关闭" }),
        (ResetQuestion, new[] { "Start over? All progress will be lost.", "Tout recommencer ? Ta progression sera perdue.", "Ricominciare? Perderai tutti i progressi.", "Começar de novo? Todo o progresso será perdido.", "¿Empezar de nuevo? Perderás todo el progreso.", "Neu anfangen? Dein Fortschritt geht verloren.", "Начать заново? Весь прогресс будет потерян.", "最初からやり直しますか？進行状況はすべて消えます。", "처음부터 다시 할까요? 모든 진행 상황이 사라져요.", "要重新開始嗎？所有進度都會消失。", "要重新开始吗？所有进度都会丢失。" }),
        (Yes, new[] { "Yes", "Oui", "Sì", "Sim", "Sí", "Ja", "Да", "はい", "예", "是", "是" }),
        (No, new[] { "No", "Non", "No", "Não", "No", "Nein", "Нет", "いいえ", "아니요", "否", "否" }),
        (QuitQuestion, new[] { "Quit the game?", "Quitter le jeu ?", "Uscire dal gioco?", "Sair do jogo?", "¿Salir del juego?", "Spiel beenden?", "Выйти из игры?", "ゲームを終了しますか？", "게임을 종료할까요?", "要離開遊戲嗎？", "要退出游戏吗？" }),
        (CreditsText, new[] { "Made with love by the LaunchStomp team", "Fait avec amour par l'équipe LaunchStomp", "Fatto con amore dal team LaunchStomp", "Feito com carinho pela equipe LaunchStomp", "Hecho con cariño por el equipo LaunchStomp", "Mit Liebe gemacht vom LaunchStomp-Team", "Сделано с любовью командой LaunchStomp", "LaunchStompチームが心を込めて制作", "LaunchStomp 팀이 정성껏 만들었어요", "由 LaunchStomp 團隊用心製作", "由 LaunchStomp 团队用心制作" }),
        (ShopTitle, new[] { "Upgrades", "Améliorations", "Potenziamenti", "Melhorias", "Mejoras", "Upgrades", "Улучшения", "アップグレード", "업그레이드", "升級", "升级" }),
        (DebriefTitle, new[] { "Results", "Résultats", "Risultati", "Resultados", "Resultados", "Ergebnis", "Итоги", "結果", "결과", "結果", "结果" }),
        (ComicBegin1, new[] { "The gummies stole the cake!", "Les gummies ont volé le gâteau !", "I gummy hanno rubato la torta!", "Os gummies roubaram o bolo!", "¡Los gummies robaron el pastel!", "Die Gummis haben den Kuchen geklaut!", "Мармеладки украли торт!", "グミたちがケーキを盗んだ！", "젤리들이 케이크를 훔쳤어!", "軟糖怪偷走了蛋糕！", "软糖怪偷走了蛋糕！" }),
        (ComicBegin2, new[] { "Time to launch!", "À toi de décoller !", "È ora di decollare!", "Hora de decolar!", "¡Hora de despegar!", "Zeit zum Abheben!", "Пора взлетать!", "発射の時間だ！", "발사할 시간이야!", "準備發射！", "准备发射！" }),
        (ComicBegin3, new[] { "Stomp them all and get it back!", "Écrase-les tous et reprends-le !", "Schiacciali tutti e riprenditela!", "Esmague todos e recupere o bolo!", "¡Aplástalos y recupéralo!", "Stampf sie platt und hol ihn zurück!", "Растопчи их всех и верни торт!", "全員ふみつけて取り返せ！", "모두 짓밟고 되찾아!", "把它們全踩扁，奪回蛋糕！", "把它们全踩扁，夺回蛋糕！" }),
        (ComicEnd1, new[] { "The Mech is down and the cake is back!", "Le Méca est à terre et le gâteau est de retour !", "Il Mech è a terra e la torta è tornata!", "O Mecha caiu e o bolo voltou!", "¡El Meca ha caído y el pastel ha vuelto!", "Der Mech liegt am Boden und der Kuchen ist zurück!", "Мех повержен, и торт вернулся!", "メカをたおしてケーキを取りもどした！", "메카를 쓰러뜨리고 케이크를 되찾았어!", "機甲倒下了，蛋糕回來了！", "机甲倒下了，蛋糕回来了！" }),
        (ComicEnd2, new[] { "But the gummies are hungry again... Launch once more!", "Mais les gummies ont encore faim... Décolle encore !", "Ma i gummy hanno di nuovo fame... Decolla ancora!", "Mas os gummies estão com fome de novo... Decole mais uma vez!", "Pero los gummies vuelven a tener hambre... ¡Despega otra vez!", "Aber die Gummis haben wieder Hunger... Heb noch mal ab!", "Но мармеладки снова голодны... Взлетай ещё раз!", "でもグミたちはまたおなかぺこぺこ…もう一度発射だ！", "하지만 젤리들이 또 배고파해... 한 번 더 발사!", "但軟糖怪又餓了……再發射一次！", "但软糖怪又饿了……再发射一次！" }),
        (Next, new[] { "Next", "Suivant", "Avanti", "Próximo", "Siguiente", "Weiter", "Далее", "次へ", "다음", "下一步", "下一步" }),
        (LowMemory, new[] { "This device is short of memory: the game may run slowly.", "Cet appareil manque de mémoire : le jeu risque d'être lent.", "Memoria scarsa: il gioco potrebbe essere lento.", "Pouca memória: o jogo pode ficar lento.", "Poca memoria: el juego puede ir lento.", "Wenig Speicher: Das Spiel könnte langsam laufen.", "Мало памяти: игра может работать медленно.", "メモリが不足しています。動作が遅くなることがあります。", "메모리가 부족해 게임이 느릴 수 있어요.", "記憶體不足，遊戲可能會變慢。", "内存不足，游戏可能会变慢。" }),
        (Ok, new[] { "OK", "OK", "OK", "OK", "Aceptar", "OK", "ОК", "OK", "확인", "確定", "确定" }),
        (NewGamePlus, new[] { "New game+", "Nouvelle partie+", "Nuova partita+", "Novo jogo+", "Nueva partida+", "Neues Spiel+", "Новая игра+", "ニューゲーム＋", "새 게임+", "新遊戲+", "新游戏+" }),
        (PosterChest, new[] { "Chest", "Coffre", "Forziere", "Baú", "Cofre", "Truhe", "Сундук", "宝箱", "상자", "寶箱", "宝箱" }),
        (PosterRecipe, new[] { "Recipe", "Recette", "Ricetta", "Receita", "Receta", "Rezept", "Рецепт", "レシピ", "레시피", "食譜", "食谱" }),
        (PosterLocked, new[] { "Recipes unlock once you reach the first reward bag. Keep launching!", "Les recettes se débloquent au premier sac de récompenses. Continue à décoller !", "Le ricette si sbloccano al primo sacco premio. Continua a decollare!", "As receitas são liberadas no primeiro saco de prêmios. Continue decolando!", "Las recetas se desbloquean en la primera bolsa de premios. ¡Sigue despegando!", "Rezepte gibt es ab dem ersten Belohnungssack. Flieg weiter!", "Рецепты откроются у первого мешка с наградой. Продолжай взлетать!", "最初のごほうび袋に届くとレシピが解放されます。発射を続けよう！", "첫 보상 주머니에 닿으면 레시피가 열려요. 계속 발사하세요!", "抵達第一個獎勵袋後解鎖食譜，繼續發射吧！", "抵达第一个奖励袋后解锁食谱，继续发射吧！" }),
        .. ShopTerms.rows,
        .. OnlineTerms.rows,
        .. TipTerms.rows,
        .. LaunchStomp.Game.Missions.MissionPages.hubRows,
        .. PasteSavePages.rows,
    ];

    /// <summary>Each language's own name for itself, as the language menu shows it.</summary>
    public static readonly string[] languageSelfNames =
    {
        "English", "Français", "Italiano", "Português (Brasil)", "Español", "Deutsch", "Русский", "日本語", "한국어", "繁體中文", "简体中文",
    };

    /// <summary>
    /// Enters the combined table, so the classes whose rows are spread into it need no registration
    /// of their own. Rows kept outside it go through the overload that takes them as an argument.
    /// </summary>
    public static void Register() => Register(table);

    /// <summary>Enters a table of texts; a text a language lacks is logged once, and that language shows English.</summary>
    public static void Register((string term, string?[] texts)[] rows)
    {
        // Column l of a row belongs to names[l], and nothing checks that the two agree. A language
        // inserted at index 2 of this list alone would be given the Italian texts, and each later
        // language its neighbour's.
        string[] names = FPI.languageNames;
        // Rows are entered in table order, and an empty table enters nothing.
        for (int r = 0; r < rows.Length; r++)
        {
            (string term, string?[] texts) = rows[r];
            // Counts over the languages and not over the row's texts, so a row that is too short
            // is noticed. A text beyond the last language name is never read.
            for (int l = 0; l < names.Length; l++)
            {
                // Guards the index for short rows: with 11 names and 9 texts, l = 9 and l = 10
                // give null instead of throwing, and both Chinese versions are reported as gaps.
                string? text = l < texts.Length ? texts[l] : null;
                // Null and empty count alike as a gap: no entry is made, and showing English is
                // left to the lookup. A text of spaces passes the test and is entered as it
                // stands.
                if (!string.IsNullOrEmpty(text)) Localization.AddTerm(term, names[l], text);
                else Log.WarningOnce("Term \"" + term + "\" has no " + names[l] + " text; English is shown");
            }
        }
    }
}
