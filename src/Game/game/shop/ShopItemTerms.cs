/*
 * Fills the localisation with the shop items' texts, so that an item's terms can be shown in the
 * chosen language. Register walks the shop catalogue, which decides what items there are; for an
 * entry it enters the English texts from the entry itself, asks Find for the row with the entry's
 * stat, and pairs that row's texts with the front end's language names by position.
 * ShopItemPart.WriteTerm prints a term as raw text while the localisation does not know it, so
 * Register has to run before the item texts are written. The class keeps no state of its own
 * besides the table; the results live in Localization.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The shop items' names and descriptions in the ten languages after English (the front end's order); the English
/// texts are the catalogue's own. Keyed by the item's stat.
/// </summary>
public static class ShopItemTerms
{
    /// <summary>
    /// A row holds a stat and two parallel arrays: position k in both belongs to position k + 1 of
    /// FPI.languageNames, because English has no column here. The texts run French, Italian,
    /// Portuguese, Spanish, German, Russian, Japanese, Korean, traditional Chinese, simplified
    /// Chinese, so in the "strength" row "Stärke" at 4 goes to language 5. A further language needs
    /// a text at the same position in both arrays of each row; one inserted in the middle shifts
    /// the later texts to the wrong languages without an error. The field is readonly, yet the
    /// arrays inside it can still be written to.
    /// </summary>
    public static readonly (string stat, string[] titles, string[] descriptions)[] rows =
    {
        ("launchPower",
            new[] { "Puissance de lancer", "Potenza di lancio", "Força de lançamento", "Potencia de lanzamiento", "Startkraft", "Сила запуска", "発射パワー", "발사 파워", "發射力道", "发射力道" },
            new[] { "Frappe le ring plus fort : chaque lancer part plus vite.", "Colpisci il ring più forte: ogni lancio parte più veloce.", "Bata no ringue mais forte: cada lançamento sai mais rápido.", "Golpea el ring más fuerte: cada lanzamiento sale más rápido.", "Triff den Ring härter: Jeder Start wird schneller.", "Бей по рингу сильнее: каждый запуск быстрее.", "リングを強くたたけば、毎回速く飛び出せる。", "링을 더 세게 쳐서 매번 더 빨리 출발해요.", "更用力撞擊擂台：每次發射都更快。", "更用力撞击擂台：每次发射都更快。" }),
        ("maxStomp",
            new[] { "Jauge d'écrasement", "Barra della pestata", "Medidor de pisão", "Medidor de pisotón", "Stampfleiste", "Шкала топота", "ふみつけゲージ", "밟기 게이지", "踩踏量表", "踩踏量表" },
            new[] { "Une jauge plus longue : plus d'écrasements avant qu'elle se vide.", "Una barra più lunga: più pestate prima che si svuoti.", "Um medidor maior: mais pisões antes de esvaziar.", "Un medidor más largo: más pisotones antes de vaciarse.", "Eine längere Leiste: mehr Stampfer, bevor sie leer ist.", "Шкала длиннее: больше топотов, пока не опустеет.", "ゲージが長くなり、ふみつけ回数が増える。", "게이지가 길어져 더 많이 밟을 수 있어요.", "量表更長：耗盡前能踩更多次。", "量表更长：耗尽前能踩更多次。" }),
        ("bounciness",
            new[] { "Câbles élastiques", "Cavi elastici", "Cabos elásticos", "Cables elásticos", "Gummiseile", "Эластичные тросы", "ゴムロープ", "탄력 로프", "彈力繩", "弹力绳" },
            new[] { "Rebondis plus haut sur le sol.", "Rimbalza più in alto sul terreno.", "Quique mais alto no chão.", "Rebota más alto en el suelo.", "Spring höher vom Boden ab.", "Отскакивай от земли выше.", "地面でより高く跳ねる。", "땅에서 더 높이 튀어 올라요.", "從地面彈得更高。", "从地面弹得更高。" }),
        ("speedometer",
            new[] { "Compteur de vitesse", "Tachimetro", "Velocímetro", "Velocímetro", "Tacho", "Спидометр", "スピードメーター", "속도계", "速度計", "速度计" },
            new[] { "Garde plus de vitesse à chaque écrasement.", "Mantieni più velocità a ogni pestata.", "Mantenha mais velocidade a cada pisão.", "Conserva más velocidad en cada pisotón.", "Behalte bei jedem Stampfer mehr Tempo.", "Сохраняй больше скорости с каждым топотом.", "ふみつけるたびにスピードを保てる。", "밟을 때마다 속도를 더 지켜요.", "每次踩踏都保留更多速度。", "每次踩踏都保留更多速度。" }),
        ("pogo",
            new[] { "Fusée plongeante", "Schianto a razzo", "Pisão foguete", "Golpe cohete", "Raketenstampfer", "Ракетный удар", "ロケットスラム", "로켓 슬램", "火箭重擊", "火箭重击" },
            new[] { "Les écrasements plongent plus vite et frappent plus fort.", "Le pestate scendono più veloci e colpiscono più forte.", "Os pisões descem mais rápido e batem mais forte.", "Los pisotones bajan más rápido y golpean más fuerte.", "Stampfer stürzen schneller und treffen härter.", "Топот пикирует быстрее и бьёт сильнее.", "ふみつけが速く落ちて強く当たる。", "밟기가 더 빨리 내리꽂고 더 세게 때려요.", "踩踏俯衝更快、打擊更重。", "踩踏俯冲更快、打击更重。" }),
        ("strength",
            new[] { "Force", "Forza", "Força", "Fuerza", "Stärke", "Сила", "パワー", "힘", "力量", "力量" },
            new[] { "Les gummies écrasés donnent une plus grosse poussée.", "I gummy pestati danno una spinta maggiore.", "Gummies pisados dão um empurrão maior.", "Las gominolas aplastadas dan un empujón mayor.", "Gestampfte Gummis geben mehr Schub.", "Растоптанные мармеладки толкают сильнее.", "ふんだグミから大きく押し出される。", "밟힌 젤리가 더 크게 밀어 줘요.", "被踩的軟糖怪推力更大。", "被踩的软糖怪推力更大。" }),
        ("bodybuilding",
            new[] { "Musculation", "Body building", "Musculação", "Culturismo", "Bodybuilding", "Бодибилдинг", "ボディビル", "보디빌딩", "健美", "健美" },
            new[] { "Héros plus lourd, plus dur à freiner.", "Eroe più pesante, difficile da frenare.", "Herói mais pesado, difícil de frear.", "Héroe más pesado, difícil de frenar.", "Schwererer Held, schwer zu bremsen.", "Тяжёлого героя труднее затормозить.", "重いヒーローは減速しにくい。", "더 무거운 영웅, 잘 안 느려져요.", "更重的英雄，更難減速。", "更重的英雄，更难减速。" }),
        ("cakecarver",
            new[] { "Découpe-gâteau", "Taglia-torta", "Cortador de bolo", "Cortapasteles", "Kuchenschnitzer", "Резчик тортов", "ケーキカッター", "케이크 커터", "蛋糕切刀", "蛋糕切刀" },
            new[] { "Traverse les gâteaux des portes en perdant moins de vitesse.", "Taglia le torte delle porte perdendo meno velocità.", "Corte os bolos das portas perdendo menos velocidade.", "Atraviesa los pasteles de las puertas perdiendo menos velocidad.", "Schneide dich durch Türkuchen und verliere weniger Tempo.", "Прорезай торты на дверях, теряя меньше скорости.", "ドアのケーキを切り抜けても減速が少ない。", "문 케이크를 뚫어도 덜 느려져요.", "切穿門上的蛋糕，速度損失更少。", "切穿门上的蛋糕，速度损失更少。" }),
        ("aerodynamics",
            new[] { "Aérodynamisme", "Aerodinamica", "Aerodinâmica", "Aerodinámica", "Aerodynamik", "Аэродинамика", "空力", "공기역학", "空氣力學", "空气动力学" },
            new[] { "Plane plus loin entre les rebonds.", "Plana più lontano tra un rimbalzo e l'altro.", "Plane mais longe entre os quiques.", "Planea más lejos entre rebotes.", "Gleite zwischen den Sprüngen weiter.", "Планируй дальше между отскоками.", "跳ねる間により遠くへ滑空する。", "튀는 사이에 더 멀리 활공해요.", "彈跳之間滑翔得更遠。", "弹跳之间滑翔得更远。" }),
        ("stompInDoor",
            new[] { "Bombe à porte", "Bomba porta", "Bomba de porta", "Bomba de puerta", "Türbombe", "Дверная бомба", "ドアボム", "문 폭탄", "破門炸彈", "破门炸弹" },
            new[] { "Écrase-toi dans une porte pour faire exploser son gâteau.", "Pesta una porta per far esplodere la sua torta.", "Pise numa porta para explodir o bolo dela.", "Pisa una puerta para reventar su pastel.", "Stampf in eine Tür und spreng ihren Kuchen.", "Топни в дверь, чтобы взорвать её торт.", "ドアにふみこむとケーキが吹き飛ぶ。", "문에 밟아 들어가 케이크를 터뜨려요.", "踩進門裡，把蛋糕炸開。", "踩进门里，把蛋糕炸开。" }),
        ("barrel",
            new[] { "Gummy tonneau", "Gummy barile", "Gummy barril", "Gominola barril", "Fass-Gummi", "Мармеладка-бочка", "タルグミ", "통 젤리", "木桶軟糖怪", "木桶软糖怪" },
            new[] { "Le tonneau roule plus longtemps.", "Il barile rotola più a lungo.", "O barril rola por mais tempo.", "El barril rueda más tiempo.", "Das Fass rollt länger.", "Бочка катится дольше.", "タルが長く転がる。", "통이 더 오래 굴러가요.", "木桶滾得更久。", "木桶滚得更久。" }),
        ("flappy",
            new[] { "Gummy battant", "Gummy svolazzante", "Gummy batedor", "Gominola aleteadora", "Flatter-Gummi", "Мармеладка-махалка", "パタパタグミ", "파닥 젤리", "拍翅軟糖怪", "拍翅软糖怪" },
            new[] { "Plus de portes à franchir en battant des ailes.", "Più porte da attraversare svolazzando.", "Mais portões para atravessar batendo asas.", "Más puertas que cruzar aleteando.", "Mehr Tore zum Durchflattern.", "Больше ворот, сквозь которые можно пролететь.", "パタパタくぐれるゲートが増える。", "파닥이며 지날 문이 늘어요.", "有更多可以拍翅穿過的門。", "有更多可以拍翅穿过的门。" }),
        ("drill",
            new[] { "Gummy foreur", "Gummy trivella", "Gummy broca", "Gominola taladro", "Bohr-Gummi", "Мармеладка-бур", "ドリルグミ", "드릴 젤리", "鑽頭軟糖怪", "钻头软糖怪" },
            new[] { "Creuse plus profond, trouve plus de taupes.", "Scava più a fondo, trova più talpe.", "Cave mais fundo e ache mais toupeiras.", "Perfora más hondo y encuentra más topos.", "Bohr tiefer, finde mehr Maulwürfe.", "Бури глубже, находи больше кротов.", "深く掘ってモグラをもっと見つける。", "더 깊이 파서 두더지를 더 찾아요.", "鑽得更深，找到更多鼴鼠。", "钻得更深，找到更多鼹鼠。" }),
        ("explosives",
            new[] { "Gummy bombe", "Gummy bomba", "Gummy bomba", "Gominola bomba", "Bomben-Gummi", "Мармеладка-бомба", "ボムグミ", "폭탄 젤리", "炸彈軟糖怪", "炸弹软糖怪" },
            new[] { "Des explosions plus grosses pour les gummies bombes.", "Esplosioni più grandi dai gummy bomba.", "Explosões maiores dos gummies bomba.", "Explosiones más grandes de las gominolas bomba.", "Größere Explosionen der Bomben-Gummis.", "Мармеладки-бомбы взрываются мощнее.", "ボムグミの爆発が大きくなる。", "폭탄 젤리의 폭발이 커져요.", "炸彈軟糖怪爆炸範圍更大。", "炸弹软糖怪爆炸范围更大。" }),
        ("copControl",
            new[] { "Contrôle des flics", "Controllo polizia", "Controle policial", "Control policial", "Cop-Kontrolle", "Контроль копов", "ポリス対策", "경찰 통제", "警察管制", "警察管制" },
            new[] { "Moins de gummies policiers sur ta route.", "Meno gummy poliziotti sulla strada.", "Menos gummies policiais no caminho.", "Menos gominolas policía en el camino.", "Weniger Polizei-Gummis im Weg.", "Меньше мармеладок-копов на пути.", "ポリスグミが減る。", "길을 막는 경찰 젤리가 줄어요.", "擋路的警察軟糖怪變少。", "挡路的警察软糖怪变少。" }),
        ("corruptedCop",
            new[] { "Flics ripoux", "Poliziotti corrotti", "Policiais corruptos", "Polis corruptos", "Bestechliche Cops", "Продажные копы", "わいろポリス", "부패 경찰", "貪腐警察", "贪腐警察" },
            new[] { "Les gummies policiers paient quand on les écrase.", "I gummy poliziotti pagano quando li pesti.", "Gummies policiais pagam quando pisados.", "Las gominolas policía pagan al aplastarlas.", "Polizei-Gummis zahlen, wenn du sie stampfst.", "Мармеладки-копы платят, когда их топчут.", "ポリスグミをふむとキャッシュがもらえる。", "경찰 젤리를 밟으면 캐시를 줘요.", "踩警察軟糖怪會給錢。", "踩警察软糖怪会给钱。" }),
        ("balloon",
            new[] { "Gummy feu d'artifice", "Gummy fuochi d'artificio", "Gummy fogos", "Gominola petardo", "Feuerwerk-Gummi", "Мармеладка-салют", "花火グミ", "불꽃놀이 젤리", "煙火軟糖怪", "烟花软糖怪" },
            new[] { "Les feux d'artifice soulèvent le héros plus haut.", "I fuochi d'artificio sollevano l'eroe più in alto.", "Os fogos levam o herói mais alto.", "Los petardos elevan más al héroe.", "Feuerwerk hebt den Helden höher.", "Салют поднимает героя выше.", "花火でヒーローがより高く上がる。", "불꽃놀이가 영웅을 더 높이 올려요.", "煙火讓英雄飛得更高。", "烟花让英雄飞得更高。" }),
        ("cashFilled",
            new[] { "Gummy chanceux", "Gummy fortunato", "Gummy da sorte", "Gominola de la suerte", "Glücks-Gummi", "Счастливая мармеладка", "ラッキーグミ", "행운 젤리", "幸運軟糖怪", "幸运软糖怪" },
            new[] { "Les gummies chanceux portent plus d'argent.", "I gummy fortunati portano più soldi.", "Gummies da sorte carregam mais dinheiro.", "Las gominolas de la suerte llevan más dinero.", "Glücks-Gummis tragen mehr Geld.", "Счастливые мармеладки несут больше денег.", "ラッキーグミのキャッシュが増える。", "행운 젤리가 캐시를 더 가져요.", "幸運軟糖怪帶更多現金。", "幸运软糖怪带更多现金。" }),
        ("hotPepper",
            new[] { "Piment fort", "Peperoncino piccante", "Pimenta ardida", "Guindilla", "Scharfer Pfeffer", "Острый перец", "激辛ペッパー", "매운 고추", "辣椒", "辣椒" },
            new[] { "Les piments brûlent plus fort et plus longtemps.", "I peperoncini bruciano più forte e più a lungo.", "As pimentas queimam mais forte e por mais tempo.", "Los pimientos arden más y durante más tiempo.", "Pfeffer brennt heller und länger.", "Перцы горят ярче и дольше.", "ペッパーが長く激しく燃える。", "고추가 더 세고 오래 타올라요.", "辣椒燒得更旺更久。", "辣椒烧得更旺更久。" }),
        ("gummyBoost",
            new[] { "Boost gummy", "Spinta gummy", "Impulso gummy", "Impulso gominola", "Gummi-Schub", "Мармеладный буст", "グミブースト", "젤리 부스트", "軟糖加成", "软糖加成" },
            new[] { "Chaque gummy donne un peu plus.", "Ogni gummy dà un po' di più.", "Cada gummy dá um pouco mais.", "Cada gominola da un poco más.", "Jedes Gummi gibt etwas mehr.", "Каждая мармеладка даёт чуть больше.", "どのグミも少しずつ多くくれる。", "모든 젤리가 조금씩 더 줘요.", "每個軟糖怪都多給一點。", "每个软糖怪都多给一点。" }),
        ("opponent1",
            new[] { "L'Annonceur", "L'Annunciatore", "O Locutor", "El Presentador", "Der Ansager", "Ведущий", "アナウンサー", "아나운서", "播報員", "播报员" },
            new[] { "Plus coriace et plus riche : plus d'argent par lancer.", "Più tosto e più ricco: più soldi per lancio.", "Mais duro e mais rico: mais dinheiro por lançamento.", "Más duro y más rico: más dinero por lanzamiento.", "Zäher und reicher: mehr Geld pro Start.", "Крепче и богаче: больше денег за запуск.", "手ごわくて裕福：1回の発射でキャッシュが増える。", "더 강하고 부유해요: 발사마다 캐시가 늘어요.", "更強更有錢：每次發射賺更多。", "更强更有钱：每次发射赚更多。" }),
        ("opponent2",
            new[] { "Les Talvorn", "I Talvorn", "Os Talvorn", "Los Talvorn", "Die Talvorns", "Талворны", "タルヴォーンズ", "탈보른즈", "塔沃恩們", "塔沃恩们" },
            new[] { "Un nouvel adversaire pour le ring.", "Un nuovo avversario per il ring.", "Um novo oponente para o ringue.", "Un nuevo rival para el ring.", "Ein neuer Gegner für den Ring.", "Новый соперник для ринга.", "リングに新しい対戦相手。", "링의 새 상대예요.", "擂台的新對手。", "擂台的新对手。" }),
        ("opponent3",
            new[] { "Le Lapin", "Il Coniglio", "O Coelho", "El Conejo", "Der Hase", "Кролик", "バニー", "버니", "兔子", "兔子" },
            new[] { "Un nouvel adversaire pour le ring.", "Un nuovo avversario per il ring.", "Um novo oponente para o ringue.", "Un nuevo rival para el ring.", "Ein neuer Gegner für den Ring.", "Новый соперник для ринга.", "リングに新しい対戦相手。", "링의 새 상대예요.", "擂台的新對手。", "擂台的新对手。" }),
        ("opponent4",
            new[] { "Le Sorcier", "Il Mago", "O Mago", "El Mago", "Der Zauberer", "Маг", "魔法使い", "마법사", "巫師", "巫师" },
            new[] { "Un nouvel adversaire pour le ring.", "Un nuovo avversario per il ring.", "Um novo oponente para o ringue.", "Un nuevo rival para el ring.", "Ein neuer Gegner für den Ring.", "Новый соперник для ринга.", "リングに新しい対戦相手。", "링의 새 상대예요.", "擂台的新對手。", "擂台的新对手。" }),
        ("opponent5",
            new[] { "Le Robot", "Il Robot", "O Robô", "El Robot", "Der Roboter", "Робот", "ロボット", "로봇", "機器人", "机器人" },
            new[] { "Un nouvel adversaire pour le ring.", "Un nuovo avversario per il ring.", "Um novo oponente para o ringue.", "Un nuevo rival para el ring.", "Ein neuer Gegner für den Ring.", "Новый соперник для ринга.", "リングに新しい対戦相手。", "링의 새 상대예요.", "擂台的新對手。", "擂台的新对手。" }),
        ("opponent6",
            new[] { "La Mouche", "La Mosca", "A Mosca", "La Mosca", "Die Fliege", "Муха", "ザ・フライ", "더 플라이", "蒼蠅", "苍蝇" },
            new[] { "Le dernier adversaire du ring.", "L'ultimo avversario del ring.", "O último oponente do ringue.", "El último rival del ring.", "Der letzte Gegner des Rings.", "Последний соперник ринга.", "リング最後の対戦相手。", "링의 마지막 상대예요.", "擂台的最後一位對手。", "擂台的最后一位对手。" }),
        ("paparazziPepper",
            new[] { "Piment paparazzi", "Peperoncino paparazzo", "Pimenta paparazzi", "Pimiento paparazzi", "Paparazzi-Pfeffer", "Перец-папарацци", "パパラッチペッパー", "파파라치 고추", "狗仔辣椒", "狗仔辣椒" },
            new[] { "Un piment pour une partie. Coûte une pop tart.", "Un peperoncino per una partita. Costa una pop tart.", "Uma pimenta por partida. Custa uma pop tart.", "Un pimiento por partida. Cuesta una pop tart.", "Ein Pfeffer für einen Lauf. Kostet ein Pop-Tart.", "Один перец на забег. Стоит один поп-тарт.", "1回分のペッパー。ポップタルト1個。", "한 판용 고추. 팝타르트 1개.", "一局用的辣椒，花費一個果醬餡餅。", "一局用的辣椒，花费一个果酱馅饼。" }),
        ("fuelFajita",
            new[] { "Fajita carburant", "Fajita carburante", "Fajita combustível", "Fajita combustible", "Treibstoff-Fajita", "Топливная фахита", "燃料ファヒータ", "연료 파히타", "燃料法士達", "燃料法士达" },
            new[] { "Un plein de fusée pour une partie. Coûte une pop tart.", "Un pieno di razzo per una partita. Costa una pop tart.", "Uma recarga de foguete por partida. Custa uma pop tart.", "Una recarga de cohete por partida. Cuesta una pop tart.", "Raketensprit für einen Lauf. Kostet ein Pop-Tart.", "Одна заправка ракеты на забег. Стоит один поп-тарт.", "1回分のロケット燃料。ポップタルト1個。", "한 판용 로켓 연료. 팝타르트 1개.", "一局用的火箭燃料，花費一個果醬餡餅。", "一局用的火箭燃料，花费一个果酱馅饼。" }),
        ("chiliBomb",
            new[] { "Bombe piment", "Bomba al peperoncino", "Bomba de pimenta", "Bomba de chile", "Chili-Bombe", "Перцовая бомба", "チリボム", "칠리 폭탄", "辣椒炸彈", "辣椒炸弹" },
            new[] { "Une bombe piment pour une partie. Coûte une pop tart.", "Una bomba piccante per partita. Costa una pop tart.", "Uma bomba de pimenta por partida. Custa uma pop tart.", "Una bomba de chile por partida. Cuesta una pop tart.", "Eine Chili-Bombe für einen Lauf. Kostet ein Pop-Tart.", "Одна перцовая бомба на забег. Стоит один поп-тарт.", "1回分のチリボム。ポップタルト1個。", "한 판용 칠리 폭탄. 팝타르트 1개.", "一局用的辣椒炸彈，花費一個果醬餡餅。", "一局用的辣椒炸弹，花费一个果酱馅饼。" }),
        ("willDoubleMoney",
            new[] { "Argent double", "Soldi doppi", "Dinheiro em dobro", "Dinero doble", "Doppeltes Geld", "Двойные деньги", "キャッシュ2倍", "캐시 2배", "雙倍現金", "双倍现金" },
            new[] { "Deux fois plus d'argent un moment. Coûte une pop tart.", "Il doppio dei soldi per un po'. Costa una pop tart.", "O dobro de dinheiro por um tempo. Custa uma pop tart.", "El doble de dinero un rato. Cuesta una pop tart.", "Eine Weile doppelt Geld. Kostet ein Pop-Tart.", "Вдвое больше денег на время. Стоит один поп-тарт.", "しばらくキャッシュ2倍。ポップタルト1個。", "잠시 캐시 2배. 팝타르트 1개.", "一段時間內現金加倍，花費一個果醬餡餅。", "一段时间内现金加倍，花费一个果酱馅饼。" }),
        ("paparazziPepperUpgrade",
            new[] { "Piment plus fort", "Peperoncino più forte", "Pimenta mais forte", "Pimiento más fuerte", "Schärferer Pfeffer", "Перец поострее", "激辛パパラッチ", "더 매운 고추", "更辣的辣椒", "更辣的辣椒" },
            new[] { "Les piments paparazzi durent plus longtemps.", "I peperoncini paparazzo durano di più.", "As pimentas paparazzi duram mais.", "Los pimientos paparazzi duran más.", "Paparazzi-Pfeffer hält länger.", "Перцы-папарацци действуют дольше.", "パパラッチペッパーが長持ちする。", "파파라치 고추가 더 오래가요.", "狗仔辣椒持續更久。", "狗仔辣椒持续更久。" }),
        ("fuelFajitaUpgrade",
            new[] { "Plus grand réservoir", "Serbatoio più grande", "Tanque maior", "Depósito mayor", "Größerer Tank", "Бак побольше", "大きなタンク", "더 큰 연료통", "更大的油箱", "更大的油箱" },
            new[] { "Les fajitas carburant donnent plus de carburant.", "Le fajita carburante danno più carburante.", "As fajitas combustível dão mais combustível.", "Las fajitas combustible dan más combustible.", "Treibstoff-Fajitas geben mehr Treibstoff.", "Топливные фахиты дают больше топлива.", "燃料ファヒータの燃料が増える。", "연료 파히타가 연료를 더 줘요.", "燃料法士達提供更多燃料。", "燃料法士达提供更多燃料。" }),
        ("chiliBombUpgrade",
            new[] { "Piment plus épicé", "Peperoncino più piccante", "Pimenta mais picante", "Chile más picante", "Schärferer Chili", "Перец пожгучее", "激辛チリ", "더 매운 칠리", "更辣的辣椒炸彈", "更辣的辣椒炸弹" },
            new[] { "Les bombes piment explosent plus large.", "Le bombe al peperoncino esplodono più larghe.", "As bombas de pimenta explodem mais longe.", "Las bombas de chile estallan más lejos.", "Chili-Bomben explodieren weiter.", "Перцовые бомбы взрываются шире.", "チリボムの爆発が広がる。", "칠리 폭탄이 더 넓게 터져요.", "辣椒炸彈爆炸範圍更廣。", "辣椒炸弹爆炸范围更广。" }),
        ("cashDoubleUpgrade",
            new[] { "Double plus long", "Doppio più lungo", "Dobro mais longo", "Doble más largo", "Längeres Doppel", "Двойные подольше", "2倍が長持ち", "더 긴 2배", "更久的雙倍", "更久的双倍" },
            new[] { "L'argent double dure plus longtemps.", "I soldi doppi durano di più.", "O dinheiro em dobro dura mais.", "El dinero doble dura más.", "Doppeltes Geld hält länger.", "Двойные деньги действуют дольше.", "キャッシュ2倍が長く続く。", "캐시 2배가 더 오래가요.", "雙倍現金持續更久。", "双倍现金持续更久。" }),
    };

    /// <summary>Enters each item's name and description: English from the catalogue, the others from the table.</summary>
    public static void Register()
    {
        // The catalogue leads, not the table: a row whose stat no entry carries is never read and
        // gives no warning, while an entry without a row still gets its English texts. A new item
        // therefore needs its catalogue entry first, and then a row above with exactly the same
        // stat.
        ShopEntry[] entries = ShopCatalogue.entries;
        // These names are the keys a text is filed under, and their order is the contract with the
        // table's columns. Reordering FPI.languageNames without reordering the rows would, for
        // example, file the French texts under Italian, and the compiler could not notice, since
        // both sides are plain string arrays.
        string[] names = FPI.languageNames;
        // The entries do not depend on one another: one without a row moves on to the next and
        // does not end the loop. An empty catalogue enters nothing.
        for (int i = 0; i < entries.Length; i++)
        {
            // The term strings come from the same two ShopCatalogue methods that
            // ShopPages.BuildItem uses to fill an item's title and description. Both sides must go
            // on calling them: a term spelled differently here would be unknown when the item is
            // shown, and the player would read the term itself instead of a name.
            string title = ShopCatalogue.TitleTerm(entries[i]), description = ShopCatalogue.DescriptionTerm(entries[i]);
            // English goes in before the row is looked for, so the continue below cannot lose it.
            // The wording is the entry's, so a change to it is made in the catalogue; nothing ties
            // it to the translations above, which then have to be compared by hand.
            Localization.AddTerm(title, Localization.English, entries[i].title);
            // Title and description are two separate terms, and entering one does nothing for the
            // other: a description left out would show as its bare term under a proper title.
            Localization.AddTerm(description, Localization.English, entries[i].description);
            // The row is found by stat and not by i, so the table and the catalogue may stand in
            // different orders. For the stat "pogo" Find gives 4, as four rows come before it. One
            // search per entry is enough, because the row is the same for all the languages in the
            // loop below.
            int row = Find(entries[i].stat);
            // A missing row must be caught here: rows[-1] would throw an IndexOutOfRangeException
            // and the remaining entries would get no texts at all. The warning names the stat to
            // compare with the table, where a difference in case alone, such as "Pogo" for "pogo",
            // already counts as no row.
            if (row < 0) { Log.WarningOnce("Shop item " + entries[i].stat + " has only its English texts"); continue; }
            // Starts at 1 because English is already in, and stops at the shorter of the two
            // lists. With 11 names and 10 titles, l runs from 1 to 10 and reads texts 0 to 9. A
            // twelfth name would get no shop texts, and no warning; with 6 names just the first 5
            // texts would be used. The test looks at the length of titles alone, so the row's
            // descriptions must be at least as many.
            for (int l = 1; l < names.Length && l - 1 < rows[row].titles.Length; l++)
            {
                // Language l reads text l - 1: for "drill" at l = 5 this files titles[4],
                // "Bohr-Gummi", under names[5].
                Localization.AddTerm(title, names[l], rows[row].titles[l - 1]);
                // Relies on the bound tested for the titles. A row with ten titles but nine
                // descriptions would enter nine full pairs and the tenth title, then throw an
                // IndexOutOfRangeException here at l = 10, leaving the later entries without
                // texts.
                Localization.AddTerm(description, names[l], rows[row].descriptions[l - 1]);
            }
        }
    }

    /// <summary>
    /// Gives the position of a stat's row, or -1 when there is none, which the caller must test
    /// before indexing. It reads the table from the top on each call, so one Register costs at most
    /// entries times rows string comparisons; in return there is no second index to keep in step
    /// with the table.
    /// </summary>
    static int Find(string stat)
    {
        // The comparison is of whole strings, by character code, with case and without regard to
        // culture, so "paparazziPepper" does not match the row "paparazziPepperUpgrade". If two
        // rows had the same stat, the upper one would win and the lower one would never be read.
        for (int i = 0; i < rows.Length; i++) if (rows[i].stat == stat) return i;
        // Reached when no row matched, which includes an empty table and a null stat, since no row
        // has a null key.
        return -1;
    }
}
